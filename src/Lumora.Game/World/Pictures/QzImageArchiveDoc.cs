using Newtonsoft.Json.Linq;
using static System.FormattableString;

namespace QzGamekit.Game;

/// <summary>A run of a map's sheets, and which of their pictures are cached. A picture counts once for each use.</summary>
public sealed class QzImageArchiveDoc(string mapId)
{
    public const string NO_DATA = "ไม่มีข้อมูล";

    /// <summary>The row that shows it.</summary>
    public int index = -1;
    public readonly string mapId = mapId;
    public int fromOrder = -1;
    public int toOrder = -1;
    public List<string> docIds = [];
    public List<string> downloadedUrls = [];
    public List<string> unDownloadUrls = [];

    public string Title
    {
        get
        {
            if (fromOrder < 0)
                return NO_DATA;
            var label = toOrder > 0 && toOrder != fromOrder ? Invariant($"ด่าน {fromOrder} ถึง {toOrder}") : Invariant($"ด่าน {fromOrder}");
            return label + (downloadedUrls.Count, unDownloadUrls.Count) switch
            {
                (0, 0) => " ไม่มีไฟล์รูป",
                (0, var missing) => Invariant($" ไม่มีรูป\nจากทั้งหมด {missing} รูป"),
                (var held, 0) => Invariant($" มีรูปครบ\nจากทั้งหมด {held} รูป"),
                var (held, missing) => Invariant($" มี {held} รูป\nจากทั้งหมด {held + missing} รูป"),
            };
        }
    }

    /// <summary>Cuts a map's sheets into sections, whatever sections they are stored in.</summary>
    public static List<QzImageArchiveDoc> Cut(string mapId, IEnumerable<JToken> sheets) =>
    [
        .. sheets.Chunk(QzUIConst.DOWNLOAD_SECTION_STEPS).Select(run =>
        {
            var section = new QzImageArchiveDoc(mapId)
            {
                fromOrder = run[0].Int("order") ?? -1,
                toOrder = run[^1].Int("order") ?? -1,
                docIds = [.. run.Select(sheet => sheet.Text("_docId"))],
                unDownloadUrls = [.. run.SelectMany(QzContent.GetQuizURLs)],
            };
            section.Sort();
            return section;
        }),
    ];

    /// <summary>Looks in the cache again.</summary>
    /// <returns>Whether the counts changed.</returns>
    public bool Sort()
    {
        var (before, cached) = (downloadedUrls.Count, downloadedUrls.Concat(unDownloadUrls).ToLookup(QzBytes.Has));
        (downloadedUrls, unDownloadUrls) = ([.. cached[true]], [.. cached[false]]);
        return downloadedUrls.Count != before;
    }
}
