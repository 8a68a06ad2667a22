/*
 * Holds the Thai texts of the world's screens, which those screens read through the alias Words.
 * They are constants, so the compiler copies them into the code that uses them, and another
 * assembly must be rebuilt to see a change. Line breaks are set by hand.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class World
    {
        public const string Lessons = "บทเรียน";
        public const string Missions = "ภารกิจ";
        public const string Rewards = "รางวัล";
        public const string Ranking = "อันดับ";
        public const string Teacher = "คุณครู";
        public const string Classmates = "เพื่อน";
        public const string Downloads = "โหลดรูป";
        public const string BossFights = "สู้บอส";

        public const string ChooseLesson = "เลือกบทเรียน";
        public const string ClassOf = "ห้องเรียนของ";
        public const string YouAreHere = "กำลังเล่นอยู่";
        public const string GoThere = "แตะเพื่อไปเล่น";
        public const string NoLessons = "ยังไม่มีบทเรียนเลย\nรอคุณครูเปิดให้ก่อนนะ";
        /// <summary>
        /// Heads both the remark in the map list and the card on the world, with NoMap beneath it,
        /// so a new wording must suit both places.
        /// </summary>
        public const string NoMapTitle = "บทเรียนยังมาไม่ถึง";
        public const string NoMap = "ต่ออินเทอร์เน็ตไว้แล้วรอสักครู่\nหรือเล่นบทเรียนอื่นก่อนก็ได้นะ";
        /// <summary>
        /// The 2 stars are part of the text, so it does not follow a change to the rule that opens
        /// a level.
        /// </summary>
        public const string Locked = "เก็บ 2 ดาวจากด่านก่อนหน้า\nแล้วด่านนี้จะเปิดนะ";
        public const string LockedStage = "ผ่านด่านก่อนหน้าให้ครบ\nแล้วด่านนี้จะเปิดนะ";

        /// <summary>
        /// LevelPrompt picks one of these four from the quiz's "level" text, with Practice standing
        /// for "tutorial".
        /// </summary>
        public const string Easy = "ง่าย";
        public const string Normal = "ปานกลาง";
        public const string Hard = "ยาก";
        public const string Practice = "ฝึกหัด";
        public const string Fight = "สู้เลย!";
        public const string PreTest = "แบบทดสอบก่อนเรียน";
        public const string PostTest = "แบบทดสอบหลังเรียน";
        public const string AboutPreTest = "มาดูกันว่าเรารู้อะไรบ้างแล้ว\nตอบผิดก็ไม่เป็นไรนะ";
        public const string AboutPostTest = "เรียนมาครบแล้ว เก่งมาก!\nมาดูกันว่าเก่งขึ้นแค่ไหน";
        public const string AboutDuel = "ตอบถูกเพื่อโจมตีบอส\nหรือป้องกันเพื่อเติมพลัง";
        public const string AboutPractice = "มาลองเล่นกันเถอะ\nพี่กระต่ายจะสอนทีละขั้นนะ";
        public const string AboutDragDrop = "ลากคำตอบที่ถูก\nไปวางในช่องคำตอบ";
        public const string AboutPlaceholder = "ลากคำตอบไปเติม\nในช่องว่างให้ครบ";
        public const string AboutPair = "ลากแต่ละชิ้น\nไปใส่ในกล่องที่ถูกต้อง";
        public const string AboutNumberPicker = "หมุนวงล้อตัวเลข\nให้ได้คำตอบที่ถูก";
        public const string AboutNumberTyper = "กดแป้นตัวเลข\nเพื่อพิมพ์คำตอบ";
        public const string AboutDragSort = "ลากขึ้นหรือลง\nเพื่อเรียงลำดับให้ถูก";

        /// <summary>
        /// WorldScreen plays the four tutorial texts in the order in which they stand here, and the
        /// last one waits for a tap on the level it points to.
        /// </summary>
        public const string TutorialWelcome = "ยินดีต้อนรับนะ!\nเดินตามทางนี้ไป\nเก็บดาวด้วยกันเถอะ";
        public const string TutorialCoins = "เล่นเก่งก็ได้เหรียญ\nเอาไว้ซื้อคำใบ้\nตัวละคร และรางวัล";
        public const string TutorialLessons = "ฝึกจนคล่องแล้ว\nมาเลือกบทเรียนใหม่\nตรงนี้ได้เลย";
        public const string TutorialLevel = "แตะด่านนี้\nเพื่อเริ่มเล่นกันเลย!";

        /// <summary>
        /// Formats the number without regard to the device's culture: 3 gives "ด่านที่ 3".
        /// </summary>
        public static string Level(int number) => FormattableString.Invariant($"ด่านที่ {number}");
    }
}
