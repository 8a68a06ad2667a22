/*
 * Holds the two reasons shown on a locked boss card.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static class BossFights
    {
        public const string TakeThePreTest = "ทำแบบทดสอบก่อนเรียนของบทนี้ก่อนนะ";
        public const string WinTheOthers = "ชนะบอสตัวอื่นให้ครบก่อนนะ";
    }
}
