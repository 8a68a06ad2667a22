/*
 * Keeps the Thai wording for the avatar menu and picker, the missions and the reward shop. Texts
 * that never vary are constants, while names and coin counts are put in by small methods. The
 * reward questions differ: they are constants that carry a marker for the name.
 */
namespace Lumora.Screens;

public static partial class Captions
{
    public const string New = "ใหม่";

    public static class Avatars
    {
        public const string FirstChoice = "เลือกเพื่อนคู่ใจ";
        public const string ChooseThis = "เลือกตัวนี้";
        public const string Free = "ฟรี";
        public const string Owned = "มีแล้ว";
        /// <summary>
        /// Shown when only coins are missing; the next caption is for an avatar that is out of
        /// reach for want of an earlier one.
        /// </summary>
        public const string SaveUp = "สะสมเหรียญก่อนนะ";
        public const string EvolveFirst = "ต้องมีร่างก่อนหน้า";
        public const string Title = "เพื่อนคู่ใจ";
        public const string TakeFree = "รับฟรี";
        public const string Use = "ใช้ตัวนี้";
        public const string InUse = "ใช้อยู่";
        public const string Locked = "ยังล็อกอยู่";
        public const string CanBuy = "เหรียญพอแล้ว รับไปเล่นด้วยกันเลย!";
        public const string Ready = "พร้อมออกผจญภัยด้วยกันแล้ว!";
        public const string Strongest = "ร่างสุดยอดแล้ว เก่งมากเลย!";
        public const string None = "ยังไม่มีเพื่อนให้เลือก\nลองเข้ามาดูใหม่นะ";

        /// <summary>
        /// The name goes in as it is, so an empty one would leave the text ending after the colon.
        /// </summary>
        public static string Next(string name) => $"ร่างถัดไป: {name}";

        public static string Needs(string name) => $"ต้องมี {name} ก่อนนะ";

        /// <summary>
        /// Takes the coins still missing, not the price: at a price of 50 with 30 in hand, pass 20.
        /// </summary>
        public static string CoinsShort(int coins) => FormattableString.Invariant($"สะสมอีก {coins} เหรียญก็ซื้อได้แล้ว");

        public static string Joined(string name) => $"{name} มาแล้ว!";
    }

    public static class Missions
    {
        public const string Title = "ภารกิจ";
        public const string None = "ตอนนี้ยังไม่มีภารกิจ\nรอคุณครูส่งมาให้นะ";
        public const string Done = "สำเร็จแล้ว!";
        public const string From = "เริ่ม";
        public const string Level = "ระดับ";
    }

    public static class Rewards
    {
        public const string Title = "รางวัล";
        public const string Shop = "ร้านค้า";
        public const string Bag = "ของฉัน";
        public const string NoOffers = "คุณครูยังไม่ได้เพิ่มรางวัล\nแวะมาดูใหม่นะ";
        public const string NoStock = "ยังไม่มีรางวัลเลย\nเก็บเหรียญมาซื้อที่ร้านค้ากันนะ";
        public const string BuyTitle = "ซื้อรางวัล";
        /// <summary>
        /// The dollar sign and braces are literal here, as the string is not interpolated. The
        /// marker ${name} has to survive a rewording unchanged, and the same holds for the other
        /// two questions below.
        /// </summary>
        public const string BuyQuestion = "อยากได้ ${name}\nใช่ไหม";
        public const string BuyAndUse = "ซื้อแล้วขอใช้เลย";
        public const string BuyAndUseQuestion = "ซื้อ ${name}\nแล้วขอใช้กับคุณครูเลยไหม";
        public const string Use = "ขอใช้";
        public const string UseTitle = "ใช้รางวัล";
        public const string UseQuestion = "ขอใช้ ${name}\nกับคุณครูเลยไหม";
        public const string Pending = "กำลังส่งมา";
        public const string Requested = "รอคุณครู";
        public const string Used = "ใช้แล้ว";
        public const string Bought = "ได้แล้ว! ดูได้ที่ “ของฉัน”";
        public const string Refused = "ตอนนี้ยังซื้อชิ้นนี้ไม่ได้นะ";
        public const string Asked = "ขอใช้แล้ว รอคุณครูนะ";
    }
}
