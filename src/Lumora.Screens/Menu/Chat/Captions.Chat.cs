/*
 * Holds the Thai wording of the teacher chat, its settings menu and its icon chooser as
 * compile-time constants, which the chat's screens read; a \n inside a text is a line break.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Chat
    {
        public const string Title = "คุยกับคุณครู";
        public const string Empty = "ยังไม่มีข้อความเลย\nลองทักทายคุณครูดูสิ";
        public const string Placeholder = "พิมพ์ข้อความถึงคุณครู";
        public const string Read = "อ่านแล้ว";
        public const string NotSent = "ข้อความยังส่งไม่ถึงคุณครู\nต่ออินเทอร์เน็ตแล้วส่งอีกครั้งนะ";
        public const string Broken = "เครื่องนี้ส่งข้อความไม่ได้ ลองปิดแล้วเปิดเกมใหม่นะ";
        public const string Settings = "ตั้งค่า";
        /// <summary>
        /// Reads on into the two switch labels, TeacherMessages and News, so the three have to be
        /// worded together.
        /// </summary>
        public const string Notifications = "แจ้งเตือนเมื่อมี";
        public const string TeacherMessages = "ข้อความจากคุณครู";
        public const string News = "ข่าวและประกาศ";
        public const string ChooseIcon = "เลือกไอคอน";
        public const string Sample = "สวัสดี";
    }
}
