/*
 * Holds the Thai wording for the lesson download: the overlay's captions and its three kinds of
 * trouble, then the short labels of the status pills.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Sync
    {
        public const string Fetching = "กำลังโหลดบทเรียน";
        public const string Done = "โหลดเสร็จแล้ว!";
        public const string SlowTitle = "นานจังเลย";
        /// <summary>
        /// Names both ways on, retrying or continuing, so it must match the buttons of the trouble
        /// dialog.
        /// </summary>
        public const string SlowMessage = "บทเรียนยังมาไม่ครบ\nจะลองอีกครั้ง หรือไปต่อก่อนก็ได้นะ";
        public const string OfflineTitle = "โหลดไม่ได้";
        public const string OfflineMessage = "ยังโหลดบทเรียนไม่ได้เลย\nลองดูอินเทอร์เน็ตหน่อยนะ";
        public const string DisorderTitle = "ระบบขัดข้อง";
        public const string DisorderMessage = "เปิดบทเรียนไม่ได้\nถ้าลองแล้วยังไม่ได้ บอกคุณครูนะ";
        public const string GoOn = "ไปต่อก่อน";
        /// <summary>
        /// Unlike OfflineMessage, this tells the pupil to play the earlier lessons meanwhile.
        /// </summary>
        public const string NotUpdated = "ยังโหลดบทเรียนใหม่ไม่ได้\nเล่นบทเรียนเดิมไปก่อนนะ";
        public const string Updating = "บทเรียน";
        public const string Offline = "ออฟไลน์";
        public const string Sending = "กำลังส่ง";
    }
}
