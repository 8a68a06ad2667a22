/*
 * Holds the Thai texts of the quiz screens: buttons, dialogs, verdicts, hints and tutorial steps.
 * Most are constants that the screens read directly. Praise draws one of the Praises on each call,
 * and Results is a list that RunnerScreen.ShowResult indexes with the number of stars earned, so
 * its four entries must stay in the order of 0, 1, 2 and 3 stars.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Runner
    {
        public const string Submit = "ส่งคำตอบ";
        public const string Preparing = "กำลังเตรียมคำถาม";
        public const string ToMap = "แผนที่";
        public const string BackToMap = "กลับไปที่แผนที่";
        public const string Again = "เล่นอีก";
        public const string NextSheet = "ด่านต่อไป";
        public const string Score = "คะแนน";

        public const string LeaveTitle = "จะออกแล้วหรือ";
        /// <summary>
        /// The line breaks in this and the other longer messages are part of the text, so a
        /// reworded message needs its breaks placed anew.
        /// </summary>
        public const string LeaveMessage = "ถ้าออกตอนนี้\nต้องเริ่มด่านนี้ใหม่นะ";
        public const string Leave = "ออก";
        public const string Stay = "เล่นต่อ";

        public const string CannotStartTitle = "เปิดด่านไม่ได้";
        public const string CannotStartMessage = "คำถามของด่านนี้ยังไม่พร้อม\nลองต่ออินเทอร์เน็ต\nหรือเล่นด่านอื่นก่อนนะ";

        public const string Passed = "ผ่านด่านแล้ว!";
        public const string Finished = "จบด่านแล้ว";
        public const string FailureTitle = "หัวใจหมดแล้ว";
        public const string FailureMessage = "ไม่เป็นไรนะ ค่อย ๆ คิด\nลองใหม่อีกรอบกัน";

        public const string Wrong = "ยังไม่ถูกนะ";
        public const string WrongNote = "ไม่เป็นไร สู้ต่อนะ";

        public const string Hint = "คำใบ้";
        public const string Help = "ตัวช่วย";
        public const string GotIt = "เข้าใจแล้ว";
        public const string TooFewCoins = "เหรียญยังไม่พอ เก็บดาวเพิ่มก่อนนะ";
        /// <summary>
        /// HintBar shows this only to a pupil who could pay for the hint; with fewer coins than the
        /// price, TooFewCoins is shown instead.
        /// </summary>
        public const string NoHint = "ข้อนี้ไม่มีคำใบ้ ลองคิดดูนะ";
        public const string NoHelp = "ข้อนี้ใช้ตัวช่วยไม่ได้แล้ว";

        public const string TeachProgress = "เรามาถึงตรงนี้แล้ว\nข้อนี้ลองทำเองดูนะ";
        public const string TeachCorrect = "เก่งมาก! แตะปุ่มนี้\nเพื่อไปต่อกันเลย";
        public const string TeachHearts = "ถ้าตอบไม่ถูก\nหัวใจจะหายไปหนึ่งดวง";
        public const string TeachGoOn = "ไม่เป็นไรนะ\nแตะปุ่มนี้เพื่อไปต่อ";

        /// <summary>
        /// The draw takes its upper bound from the length, so a string added here joins in without
        /// another change. The array must not be empty, or Praise has nothing to index.
        /// </summary>
        private static readonly string[] Praises = ["ถูกต้อง!", "เก่งมาก!", "เยี่ยมเลย!", "สุดยอด!"];

        /// <summary>For a right answer, drawn by lot.</summary>
        public static string Praise() => Praises[Stage.Current.Random.Next(Praises.Length)];

        /// <summary>What the result says, by its stars.</summary>
        public static IReadOnlyList<string> Results { get; } =
        [
            "ไม่เป็นไรนะ ลองอีกรอบกัน",
            "อีกนิดเดียว ลองเก็บให้ได้ 2 ดาวนะ",
            "เก่งมากเลย!",
            "สุดยอด! ได้ดาวครบเลย",
        ];
    }
}
