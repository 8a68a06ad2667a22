/*
 * Adds the wording of the quiz tools to the shared Captions class as a nested group, reached as
 * Captions.Tools; a line break inside a text is part of what is shown.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Tools
    {
        public const string WriteHere = "ทดเลขตรงนี้ได้เลย";
        public const string ZoomTitle = "ดูรูปใกล้ ๆ";
        public const string ZoomHint = "ซูมเข้า แล้วลากรูปดูได้เลย";
        public const string Rotate = "หมุนรูป";
        public const string Refit = "ขนาดเดิม";
        public const string Note = "ทดเลข";
        public const string NoAudioTitle = "ฟังโจทย์";
        public const string NoAudio = "ข้อนี้ไม่มีเสียงอ่าน\nลองค่อย ๆ อ่านเองดูนะ";
        public const string AudioFailed = "ยังเปิดเสียงอ่านไม่ได้\nลองกดอีกครั้งนะ";
    }
}
