/*
 * Supplies the names, countable things and shop goods for the stories, as extension methods on
 * Dice.
 */
namespace Lumora.Classroom.Content.Topics;

/// <summary>The children and things that word problems are about.</summary>
internal static class Cast
{
    private static readonly string[] Children = ["ต้นกล้า", "ใบเตย", "ข้าวหอม", "ภูผา", "น้ำฝน", "มะลิ", "ตะวัน", "แก้วตา"];

    // Thai counts each thing with its own classifier.
    private static readonly (string, string)[] Things =
    [
        ("ส้ม", "ผล"), ("มะม่วง", "ผล"), ("ลูกแก้ว", "ลูก"), ("ดินสอ", "แท่ง"), ("สติกเกอร์", "แผ่น"),
        ("คุกกี้", "ชิ้น"), ("ลูกอม", "เม็ด"), ("ไข่ไก่", "ฟอง"), ("ดอกบัว", "ดอก"), ("สมุด", "เล่ม"),
    ];

    private static readonly string[] Goods = ["สมุด", "ดินสอสี", "ไม้บรรทัด", "ยางลบ", "กบเหลา", "ปากกา", "กาวน้ำ"];

    public static string Child(this Dice dice) => dice.Pick(Children);

    /// <summary>
    /// Slicing one shuffle gives different names, where repeated picks could name the same child
    /// twice. The count may not exceed the eight children, or the slice throws.
    /// </summary>
    public static string[] Friends(this Dice dice, int count) => dice.Shuffle(Children)[..count];

    public static (string Name, string Unit) Thing(this Dice dice) => dice.Pick(Things);

    /// <summary>
    /// Drawn like Friends, from seven goods.
    /// </summary>
    public static string[] Stationery(this Dice dice, int count) => dice.Shuffle(Goods)[..count];
}
