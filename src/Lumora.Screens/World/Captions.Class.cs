/*
 * Keeps the Thai wording for classmates, leaderboards and picture downloads, grouped in nested
 * classes of the partial Captions. Fixed texts are constants, and those with a count are methods
 * that format it. A \n inside a text sets its line break by hand, so a longer wording may need the
 * break moved.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class Classmates
    {
        public const string Title = "เพื่อนในห้อง";
        public const string About = "กดติดตาม แล้วชื่อเพื่อนจะขึ้นบนแผนที่";
        public const string Name = "ชื่อ";
        public const string Stage = "ด่าน";
        public const string Follow = "ติดตาม";
        public const string Nobody = "ยังไม่เห็นเพื่อนเลย\nพอเพื่อนเริ่มเล่น ชื่อจะขึ้นตรงนี้นะ";

        /// <summary>
        /// Invariant formatting keeps the number independent of the device's culture; More(3) gives
        /// "และอีก 3 คน".
        /// </summary>
        public static string More(int count) => FormattableString.Invariant($"และอีก {count} คน");
    }

    public static class Boards
    {
        public const string ClassTitle = "อันดับของห้อง";
        public const string StageTitle = "อันดับรายด่าน";
        public const string PickerTitle = "เลือกดูอันดับ";
        public const string OfThisLevel = "อันดับด่านนี้";
        public const string ByStage = "ดูอันดับรายด่าน";
        public const string Show = "ดูอันดับ";
        public const string Completed = "ด่านที่ผ่าน";
        public const string Stars = "ดาว";
        public const string Mine = "อันดับของฉัน";
        public const string NoRanking = "ยังไม่มีใครติดอันดับเลย\nมาเป็นคนแรกกันเถอะ!";
        public const string Offline = "ต่ออินเทอร์เน็ตก่อน\nแล้วจะเห็นอันดับนะ";
        public const string NoBoardTitle = "ยังไม่มีอันดับ";
        public const string NoBoard = "ด่านนี้ยังไม่มีใครเล่นเลย\nลองเลือกด่านอื่นดูนะ";
    }

    public static class Pictures
    {
        public const string About = "โหลดรูปเก็บไว้ในเครื่อง\nไม่มีอินเทอร์เน็ตก็เล่นได้";
        public const string DownloadMap = "โหลดทั้งบท";
        public const string DeleteMap = "ลบทั้งบท";
        public const string SelectAll = "เลือกทุกช่วง";
        public const string DownloadTicked = "โหลดช่วงที่เลือก";
        public const string Download = "โหลดเลย";
        public const string DeleteTitle = "ลบรูป";
        public const string Delete = "ลบเลย";
        public const string DeleteMapQuestion = "ลบรูปของบทเรียนนี้\nออกจากเครื่องทั้งหมดไหม";
        /// <summary>
        /// An ordinary string, not an interpolated one: {current} and {max} stay in the text as
        /// markers to be replaced later, so a new wording must keep both names exactly.
        /// </summary>
        public const string Progress = "กำลังโหลดรูป {current} / {max}";
        public const string Done = "โหลดรูปครบแล้ว!";
        public const string Deleted = "ลบรูปแล้ว";
        public const string CheckInternet = "ลองดูว่าต่ออินเทอร์เน็ตอยู่ไหม\nแล้วโหลดอีกครั้งนะ";

        /// <summary>
        /// Counts pictures that failed, so Missed(2) reads "โหลดไม่สำเร็จ 2 รูป".
        /// </summary>
        public static string Missed(int count) => FormattableString.Invariant($"โหลดไม่สำเร็จ {count} รูป");
    }
}
