/*
 * Holds the Thai wording for dragging and submitting answers as constants of a partial class. The
 * Teach texts carry their own line breaks, which set where the lines of a tutorial step end.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    /// <summary>The answer areas of the questions, and the tutorials of their gestures.</summary>
    public static partial class Kinds
    {
        public const string DropHere = "ลากคำตอบมาวางที่นี่";
        public const string Attack = "โจมตี";
        public const string Defend = "ป้องกัน";
        /// <summary>
        /// Replaces the shield's caption while that target is closed, so it has to read as a
        /// reason.
        /// </summary>
        public const string HeartsFull = "พลังเต็ม";
        public const string DropInBasket = "วางที่นี่";
        public const string DragIt = "กดค้างไว้ แล้วลากไปวางนะ";

        public const string TeachDrop = "กดคำตอบค้างไว้\nแล้วลากไปวางในกรอบ";
        public const string TeachDuelDrop = "ลากคำตอบไปวางที่ดาบ\nเพื่อโจมตี หรือวางที่โล่\nเพื่อเติมพลัง";
        public const string TeachBlank = "กดคำตอบค้างไว้\nแล้วลากไปใส่ช่องว่าง";
        public const string TeachBins = "กดคำตอบค้างไว้\nแล้วลากไปใส่ให้ถูกกล่อง";
        public const string TeachSubmit = "ตอบเสร็จแล้ว\nกดปุ่มนี้ส่งคำตอบเลย";
        public const string TeachAttack = "ตอบเสร็จแล้ว\nกดปุ่มนี้โจมตีบอสเลย";
    }
}
