namespace QzGamekit.Game;

// Showing the sections, and their ticks.
public sealed partial class QzDownloadSectionSelector
{
    private Toggle SelectAll => selectAllObj.Find<Toggle>()!;

    private IEnumerable<Toggle> TickableRows => imageArchDocList.Select(ToggleOf).Where(toggle => toggle.Interactable);

    /// <summary>Counts the pictures only when the chosen map is another than the last.</summary>
    public void RaiseUpdate()
    {
        var map = world.imageDownloadMapID;
        if (map != formerMapId)
        {
            chapterText.Text = QzPrefs.GetMapIDList().Contains(map) ? QzPrefs.GetMap(map).Text("title") : "";
            imageArchDocList = QzImageArchiveDoc.Cut(map, QzPrefs.GetMapSections(map).Sheets());
            formerMapId = map;
        }

        QzRows.Rebind(m_Picker.Content, imageArchDocList.DefaultIfEmpty(new QzImageArchiveDoc(map)).Index(),
            (row, section) => BindDocId(row, section.Item, section.Index));
        ResetDownloadButton();
    }

    /// <summary>Counts anew, for when something else may have changed the cache or the map's sheets.</summary>
    public void RaiseReload()
    {
        formerMapId = NO_MAP;
        RaiseUpdate();
    }

    /// <summary>For the pupil's own tap on the select-all toggle.</summary>
    public void RaiseSelectAll()
    {
        foreach (var toggle in TickableRows)
            toggle.IsOn = SelectAll.IsOn;
    }

    public void ResetDownloadButton()
    {
        downloadButton.Node.Active = selectAllObj.Active = imageArchDocList.Count > 0;
        SelectAll.IsOn = false;
        SelectAll.Interactable = TickableRows.Any();
    }

    public void BindDocId(Node row, QzImageArchiveDoc section, int index)
    {
        var (toggle, delete) = (row.Find("Toggle")!.Require<Toggle>(), row.Find("Delete Button")!);
        section.index = delete.Require<QzSelectIndex>().index = index;
        toggle.IsOn = false;
        toggle.Node.Active = toggle.Interactable = section is { fromOrder: >= 0, unDownloadUrls.Count: > 0 };
        delete.Active = section is { fromOrder: >= 0, downloadedUrls.Count: > 0 };
        row.Find("Title")!.Require<Label>().Text = section.Title;
        onRowBound.Raise((row, section));
    }

    /// <summary>Looks in the cache again before it shows the section.</summary>
    public void ReBindDocId(Node row, QzImageArchiveDoc section, int index)
    {
        section.Sort();
        BindDocId(row, section, index);
    }

    // Sections share pictures, so a download or a delete can change the counts of rows that were not meant.
    private void Recount(Predicate<QzImageArchiveDoc> isMeant)
    {
        foreach (var section in imageArchDocList)
        {
            var row = m_Picker.Content.Children[section.index];
            if (isMeant(section))
                ReBindDocId(row, section, section.index);
            else if (section.Sort())
                BindDocId(row, section, section.index);
        }
        ResetDownloadButton();
    }

    private Toggle ToggleOf(QzImageArchiveDoc section) => m_Picker.Content.Children[section.index].Find("Toggle")!.Require<Toggle>();

    private bool IsTicked(QzImageArchiveDoc section) => section.index >= 0 && ToggleOf(section) is { Interactable: true, IsOn: true };
}
