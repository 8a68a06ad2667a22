/*
 * Writes the demo class's rewards and missions into the database being seeded. Build calls both
 * methods before any pupil plays, because the plays advance these missions and hand out these
 * rewards. Each method feeds a short table through its own local Add, which stores the members
 * that Rewards and Missions later read. Missions refer to rewards by id, so an id changed in one
 * table must be changed in the other.
 */
using Lumora.Classroom.Data;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Seed;

public static partial class DemoClass
{
    private static void AddRewards(Transaction data)
    {
        Add("sticker", 10, "สติกเกอร์ดาว", "สติกเกอร์วิบวับ ติดสมุดได้เลย");
        Add("eraser", 15, "ยางลบกลิ่นผลไม้", "ลบสะอาด หอมชื่นใจ");
        Add("pencil", 20, "ดินสอสายรุ้ง", "ดินสอแท่งใหม่ไว้คิดเลข");
        Add("icecream", 40, "ไอศกรีม 1 แท่ง", "รับที่โรงอาหารตอนพักกลางวัน");
        Add("seat", 60, "เลือกที่นั่งเอง", "เลือกที่นั่งที่ชอบได้ 1 วัน");
        Add("book", 80, "หนังสือนิทาน", "เลือกนิทานจากมุมหนังสือได้ 1 เล่ม");
        Add("ball", 150, "ลูกบอล", "ชวนเพื่อนไปเตะบอลหลังเลิกเรียน");
        Add("crown", 200, "หัวหน้าห้อง 1 วัน", "สวมมงกุฎแล้วเป็นผู้ช่วยคุณครู");

        // Without a price Rewards.Buy refuses these four, and the shop sorts them last. Each is
        // the reward of at least one mission below.
        Add("star", null, "เข็มกลัดดาว", "สำหรับคนที่เริ่มต้นได้ดี");
        Add("flag", null, "ธงนักสำรวจ", "สำหรับคนที่เดินทางไปได้ไกล");
        Add("trophy", null, "ถ้วยคนเก่ง", "สำหรับคนที่คิดเลขแม่นยำ");
        Add("sword", null, "ดาบผู้กล้า", "สำหรับคนที่ปราบบอสได้");

        // The image has no leading "http", so Rewards.Describe puts the CDN address in front.
        // "sticker" gets pictures/rewards/sticker.png, and the unpriced "star" gets
        // pictures/missions/star.png.
        void Add(string id, int? price, string name, string description) => data.Set($"{ClassPath}/rewards/{id}", new JObject
        {
            ["name"] = name,
            ["description"] = description,
            ["image"] = $"pictures/{(price is null ? "missions" : "rewards")}/{id}.png",
            ["price"] = price,
        });
    }

    private static void AddMissions(Transaction data, DateTimeOffset today)
    {
        var endless = new DateTimeOffset(2100, 6, 1, 0, 0, 0, TimeSpan.Zero);
        // These ends count from the real day of seeding, not from data.Now, which Build has set
        // two weeks back.
        var (month, term) = (today.AddDays(30), today.AddDays(120));
        var order = 0;

        // The tuple holds map, level and level type, with "none" for no limit; then come the
        // number of sheets and the least stars. So "explorer" wants ten normal sheets of M-0002
        // with two stars or more.
        Add("first-steps", "ก้าวแรกของนักคิด", "ผ่านด่านใดก็ได้ 3 ด่าน", ("none", "none", "none"), 3, 1, "star", endless);
        Add("explorer", "นักสำรวจแดนบวกลบ", "ผ่านด่านบวกลบ 10 ด่าน\nให้ได้ 2 ดาวขึ้นไป", ("M-0002", "none", "normal"), 10, 2, "flag", term);
        Add("boss-hunter", "ผู้กล้าปราบบอส", "ชนะบอส 3 ตัว\nให้ได้ 2 ดาวขึ้นไป", ("none", "none", "boss"), 3, 2, "sword", endless);
        Add("perfect", "สามดาวไม่มีพลาด", "เก็บ 3 ดาวจากด่านง่าย\nให้ได้ 4 ด่าน", ("M-0002", "easy", "normal"), 4, 3, "trophy", month);
        Add("times-tables", "เซียนสูตรคูณ", "ผ่านด่านคูณหาร 5 ด่าน\nให้ได้ 2 ดาวขึ้นไป", ("M-0003", "none", "normal"), 5, 2, "trophy", term);
        Add("fractions", "นักแบ่งเศษส่วน", "ผ่านด่านเศษส่วนและทศนิยม 5 ด่าน", ("M-0004", "none", "normal"), 5, 1, "flag", term);
        data.Set($"{ClassPath}/changes/mission", data.NewStamp());

        // Start times lie a minute apart in the order of the calls, beginning at data.Now. They
        // must come before the seeded plays, since Missions.Advance ignores a play made before a
        // mission starts.
        void Add(
            string id, string title, string description, (string Map, string Level, string Type) sheets,
            int count, int stars, string reward, DateTimeOffset end) => data.Set($"{ClassPath}/missions/{id}", new JObject
            {
                ["title"] = title,
                ["description"] = description,
                ["map"] = sheets.Map,
                ["level"] = sheets.Level,
                ["levelType"] = sheets.Type,
                ["count"] = count,
                ["score"] = stars,
                ["reward"] = reward,
                ["startAt"] = data.Now.AddMinutes(order++).ToUnixTimeMilliseconds(),
                ["endAt"] = end.ToUnixTimeMilliseconds(),
            });
    }
}
