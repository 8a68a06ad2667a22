/*
 * Holds the Thai wording of the boss duel: the rules, shouts, results and lessons, with the
 * bosses' names and ranks. The constants are used as they stand, while the two lists are read by a
 * boss's number or level less one, so their order matters. Round and Combo put a number into a
 * phrase.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Duel
    {
        public const string Start = "เริ่มประลอง!";
        public const string AttackRule = "ตอบถูกแล้วโจมตี บอสจะเสียพลัง";
        public const string DefendRule = "ตอบถูกแล้วป้องกัน เราได้พลังคืน";
        public const string WrongRule = "ถ้าตอบไม่ถูก เราจะเสียพลัง";
        /// <summary>
        /// Takes the place of WrongRule on the challenge card in a pre-test, so the two must fit
        /// the same line.
        /// </summary>
        public const string PreTestRule = "รอบนี้ตอบไม่ถูกก็ไม่เสียพลัง";

        /// <summary>
        /// Shouted for the first blow of a run; later ones shout Combo.
        /// </summary>
        public const string Attack = "โจมตี!";
        public const string Guard = "ป้องกัน!";
        public const string BossHurt = "บอสเสียพลัง 1";
        public const string Healed = "ได้พลังคืนมาแล้ว";
        public const string Unhurt = "รอบนี้ไม่เสียพลังนะ";

        /// <summary>
        /// Serves as shout, as interlude title and as result title, so it has to stay short.
        /// </summary>
        public const string Won = "ชนะบอสแล้ว!";
        /// <summary>
        /// Used after a win and after a pre-test however that went, so it must not claim a victory.
        /// </summary>
        public const string WellFought = "สู้ได้ดีมากเลย";
        public const string Drawn = "เสมอกัน!";
        public const string DrawnMessage = "บอสยังไม่ล้ม แต่เราผ่านด่านแล้ว";
        public const string Lost = "บอสชนะรอบนี้";
        public const string OutOfQuestions = "คำถามหมดแล้ว";
        public const string PreTestDone = "ทดสอบเสร็จแล้ว";
        public const string PreTestMessage = "ขอบคุณที่ตั้งใจทำนะ\nไปเรียนรู้ด้วยกันเลย";

        /// <summary>
        /// The lessons carry their own line breaks; keep them when changing the words.
        /// </summary>
        public const string TeachBossBar = "นี่คือพลังของบอส\nทำให้หมดแล้วเราจะชนะ";
        public const string TeachOwnBar = "นี่คือพลังของเรา\nระวังอย่าให้หมดนะ";
        public const string TeachStart = "พร้อมแล้วก็ลุยกันเลย!";
        public const string TeachRounds = "ตรงนี้บอกว่าถึงข้อไหน\nสู้ต่อจนบอสล้มเลยนะ";
        public const string TeachCombo = "บอสเสียพลังแล้ว!\nตอบถูกติดกันได้ท่าใหม่";
        public const string TeachHurt = "พลังของเราลดลงแล้ว\nถ้าตอบถูกแล้วป้องกัน\nจะได้พลังคืนมา";
        public const string TeachHealed = "ป้องกันสำเร็จ!\nเราได้พลังคืนมาแล้ว";

        /// <summary>By the boss's number, from 1.</summary>
        public static IReadOnlyList<string> BossNames { get; } =
        [
            "ค้างคาวจอมซน", "ราชาเยลลี่", "ยักษ์หินตาเดียว", "เห็ดเจ้าเล่ห์", "ปูก้ามโต",
            "เมฆขี้โมโห", "หมึกจอมป่วน", "หุ่นยนต์จอมพลัง", "กระบองเพชรนักชก", "ยักษ์หิมะ",
            "ผีน้อยขี้แกล้ง", "ลูกไฟใจร้อน", "ยักษ์เขี้ยวโง้ง", "พญานาคเจ้าสมุทร", "พ่อมดเงา",
        ];

        /// <summary>By the boss's strength, from 1.</summary>
        public static IReadOnlyList<string> Ranks { get; } = ["บอสตัวน้อย", "บอสจอมพลัง", "ราชาบอส"];

        /// <summary>
        /// Formatted invariantly, so the number does not depend on the device's culture: 3 gives
        /// "ข้อ 3".
        /// </summary>
        public static string Round(int number) => FormattableString.Invariant($"ข้อ {number}");

        /// <summary>
        /// Takes the length of the run, so 2 gives "คอมโบ ×2".
        /// </summary>
        public static string Combo(int count) => FormattableString.Invariant($"คอมโบ ×{count}");
    }
}
