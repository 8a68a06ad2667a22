/*
 * Lets the pupil tick sections of the chosen map and download their missing pictures, or delete
 * the cached pictures of one section. Each action has two steps: an Ask method fills the prompt,
 * then the matching Raise method acts. The download uses the list that AskBeforeDownload gathered,
 * while the delete reads selectedIndex again. Both end in a recount that brings the rows back in
 * line with the cache.
 */
namespace QzGamekit.Game;

/// <summary>The picture sections of the chosen map, of which the pupil downloads some or deletes one.</summary>
public sealed partial class QzDownloadSectionSelector : Component
{
    /// <summary>
    /// Marks that no map has been counted yet, so the next RaiseUpdate cuts the sections anew.
    /// </summary>
    private const string NO_MAP = "NA";

    /// <summary>The first child of its content is the row template, with a "Toggle", a "Delete Button" and a "Title".</summary>
    public required ScrollView m_Picker;
    public required Button downloadButton;
    public required Node selectAllObj;
    public required Label chapterText;
    public required Label downloadPromptText;
    public required Label deletePromptText;
    public required Label imageDownloadProgress;

    /// <summary>A download ended or was cancelled.</summary>
    public readonly Signal onImageDownloaded = new();
    public readonly Signal<(Node Row, QzImageArchiveDoc Section)> onRowBound = new();
    public required QzWorld world;
    /// <summary>
    /// A position in imageArchDocList, the same number BindDocId puts on the row's delete button.
    /// </summary>
    public int selectedIndex;

    private List<QzImageArchiveDoc> imageArchDocList = [];
    private string formerMapId = NO_MAP;
    /// <summary>
    /// Fixed when the prompt is filled, so ticks changed afterwards do not alter the download.
    /// </summary>
    private List<string> downloadUrls = [];

    public QzPictureDownload ImageDownload { get; } = new("QzDownloadSectionSelector::RaiseDownload", "URL:")
    {
        OnReachable = probe => QzLog.Log($"URL:{probe} can be downloaded."),
    };

    public bool HasTicks => imageArchDocList.Exists(IsTicked);

    public void AskBeforeDownload()
    {
        // A picture used by two ticked sections is listed, and counted in the prompt, twice.
        downloadUrls = [.. imageArchDocList.Where(IsTicked).SelectMany(section => section.unDownloadUrls)];
        downloadPromptText.Text = FormattableString.Invariant($"จำนวนรูปทั้งหมด\n{downloadUrls.Count} รูป");
    }

    public void RaiseDownload()
    {
        // Holds on to this run's list, since a later AskBeforeDownload replaces the field.
        var urls = downloadUrls;
        ImageDownload.Start(imageDownloadProgress, () => urls, onEnded: () =>
        {
            // Ticks are read when the run ends. Rebinding a ticked row clears its tick; other rows
            // are rebound only if their counts changed.
            Recount(IsTicked);
            onImageDownloaded.Raise();
        });
    }

    public void RaiseCancelDownloadImages()
    {
        ImageDownload.Cancel();
        onImageDownloaded.Raise();
    }

    /// <summary>
    /// An index outside the list gives the question without a title.
    /// </summary>
    public void AskBeforeDelete() =>
        deletePromptText.Text = imageArchDocList.ElementAtOrDefault(selectedIndex)?.Title + "\nต้องการลบรูป\nทั้งหมดนี้หรือไม่ ?";

    public void RaiseDelete()
    {
        // Stops for an index outside the list and for a section with nothing cached.
        if (imageArchDocList.ElementAtOrDefault(selectedIndex) is not { downloadedUrls.Count: > 0 } chosen)
            return;
        chosen.downloadedUrls.ForEach(QzBytes.Delete);
        // Other sections may have used the deleted pictures, so they are checked against the cache
        // as well.
        Recount(section => section == chosen);
    }
}
