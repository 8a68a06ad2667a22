/*
 * Creates the database that a new demo classroom starts from. Build fills a transaction whose
 * clock starts in the past: first the class, rewards and missions, then the pupils' names and
 * empty accounts, and last their plays, which depend on all of these. The result is kept as a
 * template, and Create returns a copy of it with the given PIN set for every pupil.
 */
using Lumora.Classroom.Data;
using Lumora.Classroom.Rules;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Seed;

/// <summary>The class that a new data folder starts with. Its past is played through the real rules, so it all adds up.</summary>
public static partial class DemoClass
{
    /// <summary>
    /// Build stores this as the class's slug, which Accounts.SignIn compares with the code a pupil
    /// types.
    /// </summary>
    public const string Code = "demo";
    public const string TeacherId = "t01";

    private const string ClassPath = $"teachers/{TeacherId}";

    private static readonly string[] MapIds = ["M-0001", "M-0002", "M-0003", "M-0004"];

    private static readonly string[] Names =
    [
        "ต้นกล้า ใจดี", "น้ำใส แสงทอง", "ภูผา ศรีสุข", "ใบเตย บุญมา", "ข้าวปั้น วงศ์ไทย", "มะลิ รักเรียน",
        "ตะวัน ทองดี", "แพรวา มั่นคง", "ปกป้อง สุขใจ", "ขนุน พูนผล", "ฟ้าใส จันทร์เพ็ญ", "ธันวา แก้วกล้า",
        "ลูกแก้ว ชื่นบาน", "สายฟ้า เก่งกาจ", "พลอย งามยิ่ง", "ก้อง เจริญพร", "ดาว ส่องแสง", "ไผ่ ยืนยง",
        "ส้มโอ อิ่มเอม", "นที ร่มเย็น", "ชมพู่ ยิ้มแย้ม", "เมฆ ลอยลม", "ข้าวหอม นาทอง", "กล้า หาญชัย",
        "อิงฟ้า พาสุข", "ปลื้ม มีชัย", "ใบบัว สายชล", "โอบ อารีย์", "น้ำผึ้ง หวานใจ", "คีรี ภูงาม",
    ];

    /// <summary>
    /// Build runs at the first Create and its result is reused, so every copy carries the dates of
    /// that first run.
    /// </summary>
    private static readonly Lazy<JToken> Template = new(Build);

    internal static JToken Create(string pin)
    {
        // SetPin writes into the tree, so each call works on a deep clone and leaves the template
        // as it was.
        var data = new Transaction(Template.Value.DeepClone(), TimeProvider.System.GetUtcNow());
        foreach (var pupil in Pupils(data))
            Accounts.SetPin(pupil, pin);
        return data.Root!;
    }

    /// <summary>
    /// Ids follow the order of Names, from s01 to s30, so moving a name gives it another pupil's id
    /// and past.
    /// </summary>
    private static IEnumerable<Pupil> Pupils(Transaction data) => Names.Select((_, i) => new Pupil(data, TeacherId, $"s{i + 1:00}"));

    private static JToken Build()
    {
        var today = TimeProvider.System.GetUtcNow();
        // Fourteen days back is earlier than the first possible play, twelve days ago, so the
        // missions have started by then.
        var data = new Transaction(null, today.AddDays(-14));
        data.Set("version", new JObject { ["build"] = "1.0", ["data"] = data.NewStamp() });
        data.Set("contentful/avatar", data.NewStamp());
        data.Set($"{ClassPath}/info", new JObject { ["name"] = "ครูจันทร์เจ้า", ["slug"] = Code });
        data.Set($"{ClassPath}/maps", new JObject(MapIds.Select(map => new JProperty(map, true))));
        AddRewards(data);
        AddMissions(data, today);

        var pupils = Pupils(data).ToList();
        foreach (var (pupil, name) in pupils.Zip(Names))
        {
            // The name has to be stored before the plays: Chat.Send finds a pupil only if it is
            // there, and the class ranking copies it.
            data.Set($"{ClassPath}/names/{pupil.Id}", name);
            pupil.Set("info", new JObject { ["coin"] = 0, ["isActive"] = true });
            pupil.Touch("rewards");
            pupil.Touch("missions");
        }

        // The fixed seed repeats the same choices at each build, while the dates move with today.
        var random = new Random(2568);
        // The first pupil, s01, keeps an empty past, and the second becomes the showcase.
        foreach (var pupil in pupils.Skip(2))
            PlayAsClassmate(pupil, random, today);
        PlayAsShowcase(pupils[1], today);
        return data.Root!;
    }
}
