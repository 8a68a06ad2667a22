/*
 * Holds the Thai texts of the menu: sound, screen, the change of PIN and the log. It is a nested
 * class of the partial Captions, like the launcher's, so each area keeps its own names, and Title
 * or Sound here cannot clash with another's. Constants are copied into the code that uses them, so
 * other assemblies must be rebuilt after a change.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Menu
    {
        public const string Title = "เมนู";

        public const string Sound = "เสียง";
        public const string SoundOn = "เปิดเสียง";
        public const string Music = "เสียงเพลง";
        public const string Effects = "เสียงประกอบ";

        public const string Screen = "หน้าจอ";
        public const string ScreenShape = "อยากเล่นบนจอแบบไหน";
        public const string Full = "เต็มจอ";
        public const string Long = "ยาว";
        public const string Middle = "กลาง";
        public const string Short = "สั้น";
        public const string ScrollBars = "แถบเลื่อน";
        /// <summary>
        /// The break is placed by hand; keep both lines short when changing the words.
        /// </summary>
        public const string ScrollBarsTip = "แสดงแถบเลื่อนข้างโจทย์\nเมื่อโจทย์ยาวเกินหน้าจอ";

        public const string ChangePin = "เปลี่ยน PIN";
        public const string OldPin = "PIN เดิม";
        public const string NewPin = "PIN ใหม่";
        public const string NewPinAgain = "PIN ใหม่ซ้ำอีกครั้ง";
        public const string PinWarningTitle = "ลองดูอีกทีนะ";
        public const string SavingPin = "กำลังเปลี่ยน PIN...";
        public const string PinChangedTitle = "เรียบร้อย!";
        public const string PinChanged = "เปลี่ยน PIN แล้ว\nครั้งหน้าใช้ PIN ใหม่ จำให้ดีนะ";
        public const string PinNotChanged = "ยังเปลี่ยน PIN ไม่ได้";

        public const string Console = "บันทึก";
        public const string NothingLogged = "ยังไม่มีบันทึก";
    }
}
