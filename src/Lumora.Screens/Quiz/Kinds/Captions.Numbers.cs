/*
 * Adds the wording for number entry and ordering; Less and More are reused at either end of the
 * ordering strip, swapped with its direction.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public static partial class Kinds
    {
        public const string Less = "น้อย";
        public const string More = "มาก";
        public const string OpenKeypad = "พิมพ์";

        public const string TeachWheel = "ปัดขึ้นลง หรือกดลูกศร\nเพื่อหมุนให้ได้คำตอบนะ";
        public const string TeachKeys = "กดปุ่มตัวเลข\nเพื่อพิมพ์คำตอบนะ";
        public const string TeachOrder = "กดค้างไว้ แล้วลากขึ้นลง\nเพื่อเรียงให้ถูกลำดับนะ";
    }
}
