/*
 * Holds the Thai texts of the launcher's pages and dialogs, which the launcher's code reads under
 * the alias Words. Most are constants; the PIN note is a method because the PIN is passed in. Line
 * breaks are set by hand, since Thai puts no spaces between words, so a changed text needs its
 * breaks placed anew.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Launcher
    {
        public const string Hello = "สวัสดี!";
        public const string SwitchPupil = "เปลี่ยนผู้เล่น";
        public const string SignOutQuestion = "จะออกให้คนอื่นเล่นใช่ไหม\nถ้าจะเข้าใหม่ ต้องต่ออินเทอร์เน็ต\nและกรอกรหัสอีกครั้งนะ";
        public const string SignOut = "ออกเลย";
        public const string PreparingWorld = "กำลังเตรียมแผนที่...";
        public const string GettingReady = "เตรียมตัวผจญภัย!";

        /// <summary>
        /// Serves both the launcher's own error panel and a sign-in that ends as Unreachable, so
        /// the wording has to suit either place.
        /// </summary>
        public const string OfflineTitle = "เชื่อมต่อไม่ได้";
        public const string OfflineMessage = "ตอนนี้ยังติดต่อห้องเรียนไม่ได้\nตรวจดูอินเทอร์เน็ต แล้วลองใหม่นะ";
        public const string DisorderTitle = "ระบบขัดข้อง";
        public const string DisorderMessage = "ขอโทษนะ มีบางอย่างไม่เรียบร้อย\nถ้าลองแล้วยังไม่ได้ บอกคุณครูนะ";

        public const string TutorialTitle = "มาฝึกกันก่อน";
        public const string TutorialMessage = "อยากลองฝึกวิธีเล่น\nก่อนออกผจญภัยไหม";
        public const string Practise = "ฝึกเลย";
        public const string Skip = "ข้าม";

        public const string SignIn = "เข้าห้องเรียน";
        public const string ClassCode = "รหัสห้องเรียน";
        public const string ClassCodeHint = "รหัสที่คุณครูให้มา";
        public const string PupilId = "รหัสนักเรียน";
        public const string PupilIdHint = "แตะเพื่อพิมพ์";
        public const string FillBoth = "กรอกรหัสให้ครบทั้งสองช่องก่อนนะ";
        public const string SigningIn = "กำลังเข้าห้องเรียน...";
        /// <summary>
        /// Shown when the backend refuses the class code and id; a refusal on the PIN page uses the
        /// Inactive texts instead.
        /// </summary>
        public const string UnknownTitle = "ไม่พบรหัสนี้";
        public const string UnknownMessage = "รหัสห้องเรียนหรือรหัสนักเรียน\nยังไม่ตรง ลองตรวจดูอีกครั้ง\nหรือถามคุณครูนะ";
        public const string Done = "เสร็จ";
        /// <summary>
        /// Appears twice, under the sign-in card and above the on-screen keyboard, which covers
        /// that card.
        /// </summary>
        public const string DemoClass = "ห้องเรียนสาธิต: รหัสห้องเรียน demo\nรหัสนักเรียน s01 ถึง s30 (s01 เริ่มใหม่)";

        public const string PinTitle = "ใส่ PIN";
        public const string PinHint = "กดรหัสลับ 4 ตัวของเรา";
        /// <summary>
        /// Takes the place of PinHint on the page instead of opening a dialog.
        /// </summary>
        public const string PinWrong = "PIN ยังไม่ถูก ลองอีกครั้งนะ";
        public const string PinEmptyTitle = "ใส่ให้ครบนะ";
        public const string CheckingPin = "กำลังตรวจ PIN...";
        public const string InactiveTitle = "ยังเล่นไม่ได้";
        public const string InactiveMessage = "รหัสนักเรียนนี้ยังไม่เปิดให้เล่น\nลองบอกคุณครูให้ช่วยเปิดให้นะ";

        public static string DemoPin(string pin) => $"ห้องเรียนสาธิต: PIN เริ่มต้นคือ {pin}";
    }
}
