/*
 * Crosses a table of creatures with a table of levels and writes the resulting avatars as JSON.
 * Groups nests them under their creature, while Entries lists them flat. Both draw on Evolutions,
 * so ids, names, prices and hit points agree between the two forms. The JSON is built anew on each
 * call.
 */
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Content;

/// <summary>The avatars, in the two forms the game reads: groups with their evolutions, and flat entries.</summary>
internal static class AvatarCatalogue
{
    /// <summary>
    /// Level 1 starts here and each further level adds one, so five levels run from 3 to 7.
    /// </summary>
    private const int FirstHitPoints = 3;

    /// <summary>
    /// The order here is the order of both outputs. The id is the stem of every avatar id; the
    /// species appears only in Groups and the description only in Entries.
    /// </summary>
    private static readonly Creature[] Creatures =
    [
        new("fox", "จิ้งจอก", "ส้มจี๊ด", "จิ้งจอกน้อยหัวไว\nคิดเลขเร็วปรื๋อ", 0),
        new("cat", "แมว", "ถุงเงิน", "แมวขี้อ้อน\nชอบนับปลาทู", 0),
        new("elephant", "ช้าง", "ตุ้ยนุ้ย", "ช้างใจดี\nจำสูตรคูณได้ทุกแม่", 0),
        new("panda", "แพนด้า", "ซาลาเปา", "แพนด้าแก้มป่อง\nแบ่งไผ่ให้เพื่อนเสมอ", 0),
        new("penguin", "เพนกวิน", "บิงซู", "เพนกวินใจเย็น\nค่อย ๆ คิดทีละขั้น", 5),
        new("frog", "กบ", "อ๊บอ๊บ", "กบจอมซน\nกระโดดบนเส้นจำนวนทั้งวัน", 0),
        new("owl", "นกฮูก", "ตาแป๋ว", "นกฮูกนักอ่าน\nชอบโจทย์ปัญหาที่สุด", 5),
        new("tiger", "เสือ", "ขมิ้น", "ลูกเสือใจกล้า\nไม่กลัวโจทย์ยาก", 10),
        new("turtle", "เต่า", "ต้วมเตี้ยม", "เต่ารอบคอบ\nตรวจคำตอบทุกครั้ง", 5),
        new("buffalo", "ควาย", "ข้าวเหนียว", "ควายน้อยแสนขยัน\nฝึกคิดเลขทุกเช้า", 10),
        new("monkey", "ลิง", "กล้วยปิ้ง", "ลิงอารมณ์ดี\nนับกล้วยทีละหวี", 10),
        new("axolotl", "หมาน้ำ", "นมเย็น", "หมาน้ำยิ้มหวาน\nตอบผิดก็ลองใหม่", 15),
        new("hedgehog", "เม่น", "ลูกเงาะ", "เม่นตัวจิ๋ว\nความคิดแหลมคม", 15),
        new("unicorn", "ยูนิคอร์น", "สายไหม", "ยูนิคอร์นสีรุ้ง\nเสกเลขยากให้เป็นเลขง่าย", 20),
        new("dragon", "มังกร", "พริกเผา", "มังกรไฟแรง\nพร้อมลุยบอสทุกตัว", 25),
    ];

    /// <summary>
    /// A row's position is its level, so a row inserted in the middle would change what later ids
    /// such as "fox-3" mean. Extra prices are added to the creature's own price and not to each
    /// other: the dragon's third level costs 25 + 15 = 40.
    /// </summary>
    private static readonly (string Epithet, int ExtraPrice)[] Levels =
        [("", 0), ("นักเดินทาง", 8), ("หมวกเก๋", 15), ("ยอดฮีโร่", 25), ("เหินฟ้า", 40)];

    /// <summary>
    /// An avatar requires just the level before it: "fox-3" lists "fox-2", and a first level has an
    /// empty list.
    /// </summary>
    public static JObject Groups() => new()
    {
        ["avatars"] = new JArray(Creatures.Select(creature => new JObject
        {
            ["id"] = creature.Id,
            ["name"] = creature.Species,
            ["evolution"] = new JArray(Evolutions(creature).Select(avatar => new JObject
            {
                ["id"] = avatar.Id,
                ["level"] = avatar.Level,
                ["name"] = avatar.Name,
                ["hp"] = avatar.HitPoints,
                ["price"] = avatar.Price,
                ["require"] = avatar.Level == 1 ? [] : new JArray($"{creature.Id}-{avatar.Level - 1}"),
            })),
        })),
    };

    /// <summary>
    /// Flattened creature by creature: "fox-1" to "fox-5", then "cat-1", 75 entries in all.
    /// </summary>
    public static JArray Entries() => new(Creatures.SelectMany(Evolutions, (creature, avatar) => new JObject
    {
        ["sys"] = new JObject { ["id"] = avatar.Id, ["type"] = "Entry" },
        ["fields"] = new JObject
        {
            ["title"] = avatar.Name,
            ["description"] = creature.Description,
            ["price"] = avatar.Price,
            ["hp"] = avatar.HitPoints,
        },
    }));

    /// <summary>
    /// The epithet is joined to the nickname without a space, and level 1 keeps the bare nickname.
    /// The last dragon becomes "dragon-5", with 3 + 4 = 7 hit points and a price of 25 + 40 = 65.
    /// </summary>
    private static IEnumerable<Avatar> Evolutions(Creature creature) => Levels.Select((level, index) => new Avatar(
        Id: $"{creature.Id}-{index + 1}",
        Level: index + 1,
        Name: creature.Nickname + level.Epithet,
        HitPoints: FirstHitPoints + index,
        Price: creature.Price + level.ExtraPrice));

    /// <summary>
    /// Price is that of the first level, to which the level's extra is added.
    /// </summary>
    private sealed record Creature(string Id, string Species, string Nickname, string Description, int Price);

    private sealed record Avatar(string Id, int Level, string Name, int HitPoints, int Price);
}
