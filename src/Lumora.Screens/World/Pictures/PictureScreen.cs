/*
 * Builds the sheet that downloads or deletes a map's pictures, and ties its buttons, prompts and
 * two progress dialogs to the world and the section selector. The dock button selects its map and
 * opens the sheet, whose Opened handler copies the map's ID into _map and then recounts the
 * sections. Commands for the whole map go through OnMap, which puts that ID back into the world
 * first. Section commands go to the selector, after a prompt for downloading or deleting. Build
 * adds the sheet to the scene and, once wired, listens for changed maps and for signing out.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Pictures;

namespace Lumora.Screens.World;

/// <summary>A map's pictures for offline play, whole or by section. It opens from the map's row in the list of lessons.</summary>
public sealed class PictureScreen
{
    private readonly QzWorld _world;
    private readonly Popup _sheet;
    private readonly QzDownloadSectionSelector _sections;
    private readonly Node _dialogs = new Node("picture-dialogs").Fill();
    /// <summary>
    /// The map that the sheet was last opened for; empty until the first opening.
    /// </summary>
    private string _map = "";

    private PictureScreen(QzWorld world)
    {
        _world = world;
        var chapter = Caption(size: 18, align: Align.Start).Named("chapter");
        var downloadMap = SmallButton(Words.DownloadMap, Theme.Sky, "download").Named("download-map");
        var deleteMap = SmallButton(Words.DeleteMap, Theme.Cream, "trash").Named("delete-map");
        var selectAll = SectionRows.TickBox().Named("select-all").Holding(Caption(Words.SelectAll, 15)).Spaced(new Insets(8, 0));
        var downloadTicked = Button(Words.DownloadTicked, Theme.Leaf, "download").Named("download-ticked");
        var list = List(8);
        _sheet = Sheet(Captions.World.Downloads, Theme.Sky,
            Row(10, Mascot(76, Faces.Happy), Column(0, chapter, Note(Words.About, Align.Start)).Stretch()),
            ButtonRow(downloadMap, deleteMap),
            Column(0, Divider(), Row(0, Align.Start, selectAll), list.Stretch()).Stretch(),
            downloadTicked).Named("pictures").Holding(_dialogs);

        var (sectionProgress, mapProgress) = (new DownloadDialog(), new DownloadDialog());
        var downloadPrompt = AddPrompt("download-prompt", Captions.World.Downloads,
            Button(Words.Download, Theme.Leaf, "download"), sectionProgress.Start);
        // The selector is created further down, since it needs this prompt's message label. The
        // lambda reads the field at the click, when it is set.
        var deletePrompt = AddPrompt("delete-prompt", Words.DeleteTitle, DeleteButton(), () => _sections!.RaiseDelete());
        var deleteMapPrompt = AddPrompt("delete-map-prompt", Words.DeleteTitle, DeleteButton(), DeleteMap);
        deleteMapPrompt.Message.Text = Words.DeleteMapQuestion;
        _dialogs.Holding(sectionProgress.Popup, mapProgress.Popup);
        world.imageDownloadProgress = mapProgress.Label;
        _sections = _sheet.Node.Add(new QzDownloadSectionSelector
        {
            m_Picker = list,
            downloadButton = downloadTicked,
            selectAllObj = selectAll,
            chapterText = chapter,
            downloadPromptText = downloadPrompt.Message,
            deletePromptText = deletePrompt.Message,
            imageDownloadProgress = sectionProgress.Label,
            world = world,
        });
        list.Content.AddChild(SectionRows.Build(_sections, deletePrompt));

        // This handler is bound ahead of Recount because Recount sends _map back to the world; the
        // other way round it would reload the map of the previous opening.
        _sheet.Opened.Bind(() => (_map, list.Offset) = (world.imageDownloadMapID, 0));
        _sheet.Opened.Bind(Recount);
        _sections.onRowBound.Bind(bound => SectionRows.Show(bound.Row, bound.Section));
        // Reconsidered with each row bound, as a reload can change which sections are ticked; a
        // tick by hand is handled in SectionRows.Build.
        _sections.onRowBound.Bind(() => downloadTicked.Interactable = _sections.HasTicks);
        selectAll.Clicked.Bind(_sections.RaiseSelectAll);
        // AskBeforeDownload is bound before the prompt opens, as the prompt's message label was
        // handed to the selector to fill.
        downloadTicked.Clicked.Bind(_sections.AskBeforeDownload);
        downloadTicked.Clicked.Bind(downloadPrompt.Open);
        // The whole map downloads without a question, while ticked sections go through
        // downloadPrompt first.
        downloadMap.Clicked.Bind(mapProgress.Start);
        deleteMap.Clicked.Bind(deleteMapPrompt.Open);
        sectionProgress.Follow(_sections.ImageDownload, _sections.RaiseDownload, _sections.RaiseCancelDownloadImages);
        // The start action passes through OnMap, so a retry names the map again before it raises
        // the download.
        mapProgress.Follow(world.ImageDownload, () => OnMap(world.RaiseDownloadImages), world.RaiseCancelDownloadImages);
        // Bound to Recount itself and not to RecountIfUncovered, because the progress dialog may
        // still be open when pictures arrive and would hold the recount back.
        world.onImageDownloadeds.Bind(Recount);
    }

    public static void Build(RunScene scene)
    {
        var screen = new PictureScreen(scene.Get<QzWorld>());
        scene.Panels.AddChild(screen._sheet);

        var open = DockButton(Captions.World.Downloads, "download", Theme.Sky).Named("open-pictures");
        // Selecting comes before opening, since the sheet's Opened handler reads
        // imageDownloadMapID.
        open.Clicked.Bind(open.Node.Add(new QzDownloadButton { world = screen._world }).RaiseSelect);
        open.Clicked.Bind(screen._sheet.Open);
        scene.Get<QzMapSelector>().m_Picker.Content.Find(MapSelectorScreen.RowTools)!.AddChild(open);
        scene.Wire(() =>
        {
            scene.Get<QzRealtimeObserver>().contentEvents.onMapsChanged.Bind(screen.RecountIfUncovered);
            scene.Get<QzMain>().m_OnSignOut.Bind(screen.Forget);
        });
    }

    private static Button DeleteButton() => Button(Words.Delete, Theme.Berry, "trash").Sounding("whoosh");

    /// <summary>Each of the world's commands uses up the chosen map, and this panel outlasts them.</summary>
    private void OnMap(Action command)
    {
        _world.imageDownloadMapID = _map;
        command();
    }

    private void Recount()
    {
        if (_sheet.IsLive)
            OnMap(_sections.RaiseReload);
    }

    // A question that is open is about the rows as they were.
    private void RecountIfUncovered()
    {
        // The progress dialogs are children of _dialogs too, so a running download also holds back
        // a recount caused by changed maps.
        if (!_dialogs.Children.Any(dialog => dialog.Active))
            Recount();
    }

    private void DeleteMap()
    {
        // The delete uses up the world's map ID, so Recount sets it a second time through its own
        // OnMap.
        OnMap(_world.RaiseDeleteImages);
        Recount();
        Toast(Words.Deleted, "trash");
    }

    private void Forget()
    {
        // Closing a progress dialog whose download is still running also cancels that download,
        // through the handler bound in DownloadDialog.Follow.
        _sheet.Close();
        foreach (var dialog in _dialogs.Children)
            dialog.Require<Popup>().Close();
    }

    /// <summary>
    /// Either button closes the prompt. The confirmed action is bound after the close, so a
    /// progress dialog that it opens does not come up under a question still showing.
    /// </summary>
    private Popup AddPrompt(string name, string title, Button confirm, Action confirmed)
    {
        var cancel = Button(Captions.Cancel, Theme.Cream).Named("no");
        var prompt = Dialog(title, "", Faces.Normal, cancel, confirm.Named("yes")).Named(name);
        cancel.Clicked.Bind(prompt.Close);
        confirm.Clicked.Bind(prompt.Close);
        confirm.Clicked.Bind(confirmed);
        return _dialogs.AddChild(prompt);
    }
}
