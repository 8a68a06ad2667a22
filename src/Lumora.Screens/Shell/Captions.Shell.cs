/*
 * Holds the Thai wording of the title, the privacy notice, the reset question, and the update and
 * storage warnings. The breaks in the longer texts are set by hand, so a changed wording needs its
 * lines split anew.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Shell
    {
        public const string Tagline = "ผจญภัยในโลกคณิตศาสตร์";

        public const string PrivacyTitle = "ความเป็นส่วนตัว";
        public const string PrivacyIntro = "อ่านกับผู้ปกครองหรือคุณครูนะ\nเกมจะส่งข้อมูลเหล่านี้ให้ระบบห้องเรียน";
        public const string PrivacyAccount = "รหัสห้องเรียน รหัสนักเรียน\nและ PIN ที่ตั้งใหม่";
        public const string PrivacyResults = "คำตอบ เวลาที่ใช้ คะแนน\nและสิ่งที่เลือกหรือซื้อในเกม";
        public const string PrivacyChat = "ข้อความถึงคุณครู และรหัสเครื่องสำหรับรับการแจ้งเตือน";
        public const string PrivacyErrors = "รายงานข้อผิดพลาด พร้อมรหัสผู้เล่นและหมายเลข IP ของเครื่อง";
        public const string PrivacyClass = "เพื่อนในห้องจะเห็นชื่อ ตัวละคร คะแนน และด่านของเรา";
        public const string Accept = "ยอมรับ";
        public const string Quit = "ออก";

        public const string Reset = "ล้างข้อมูล";
        public const string ResetNow = "ล้างเลย";
        /// <summary>
        /// Promises that stars and coins stay with the teacher, so it is true only while a reset
        /// wipes just this device.
        /// </summary>
        public const string ResetQuestion = "จะล้างข้อมูลในเครื่องนี้\nแล้วเข้าห้องเรียนใหม่ไหม\nดาวกับเหรียญยังอยู่กับคุณครูนะ";

        public const string NewBuildTitle = "มีเกมรุ่นใหม่";
        public const string NewBuildMessage = "เกมรุ่นใหม่มาแล้ว!\nชวนผู้ปกครองหรือคุณครูมาช่วยอัปเดตนะ";
        /// <summary>
        /// Suggests that storage may be full; DiskNotice picks it only when the data folder itself
        /// is usable.
        /// </summary>
        public const string CannotSave = "เครื่องนี้บันทึกข้อมูลไม่ได้\nพื้นที่อาจจะเต็ม บอกคุณครูนะ";
        public const string CannotUseFolder = "เครื่องนี้บันทึกข้อมูลของเกมไม่ได้\nบอกคุณครูให้มาช่วยดูนะ";
        public const string Update = "อัปเดต";
    }
}
