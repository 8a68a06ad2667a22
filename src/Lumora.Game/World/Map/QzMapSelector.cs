using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Lets the pupil go to another of the class's maps, and numbers the variants of whatever differs from map to map.</summary>
public sealed class QzMapSelector : Component
{
    private const string VARIANT_PREFIX = "M-";

    /// <summary>The first child of its content is the row template: a button with a label under a node named "Title".</summary>
    public required ScrollView m_Picker;
    public readonly Signal onSelect = new();
    public readonly Signal onNoMapFile = new();

    /// <summary>A row was given a map, for the parts of a row that depend on which.</summary>
    public readonly Signal<(Node Row, string MapId)> onRowBound = new();

    private Button? currentCursorButton;

    /// <summary>The map's place in the whole map list, from 1; 1 for a map that is not in it.</summary>
    public static int GetNumber(string? id) => Math.Max(0, QzPrefs.GetMapIDList().IndexOf(id ?? "")) + 1;

    /// <summary>The name of a map's variant, where the maps take turns at <paramref name="max"/> variants.</summary>
    public static string TrimID(string? id, int max) => VariantName(max == 0 ? GetNumber(id) : (GetNumber(id) - 1) % max + 1);

    public static string VariantName(int number) => VARIANT_PREFIX + number.ToString("D4", CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">A name is not that of a variant.</exception>
    public static int LargestVariant(IEnumerable<string> names) => names
        .Select(name => int.Parse(name.Replace(VARIANT_PREFIX, "", StringComparison.Ordinal), CultureInfo.InvariantCulture))
        .DefaultIfEmpty().Max();

    public void RaiseUpdate()
    {
        currentCursorButton = null;
        if (QzPrefs.GetMaps(onlyActive: true) is not { Count: > 0 } maps)
            return;

        QzRows.Rebind(m_Picker.Content, maps, BindMapButtonClick);
        if (currentCursorButton is not null)
            StartRoutine(ScrollToButton(m_Picker, currentCursorButton));
    }

    private static IEnumerable<Wait> ScrollToButton(ScrollView scroll, Node target)
    {
        yield return Wait.EndOfFrame;
        scroll.Offset -= target.RectIn(scroll).Centre.Y - scroll.Node.Rect.Centre.Y;
    }

    private void BindMapButtonClick(Node target, JToken item)
    {
        var (id, button) = (item.Text("_docId"), target.Require<Button>());
        target.Find("Title")?.Find<Label>()?.Text = item.Text("title");
        foreach (var download in target.FindAll<QzDownloadButton>())
            download.mapID = id;
        button.Clicked.ClearListeners();
        button.Interactable = id != QzPrefs.GetCursorMap();
        if (button.Interactable)
            button.Clicked.Listen(() => Select(id));
        else
            currentCursorButton = button;
        onRowBound.Raise((target, id));
    }

    private void Select(string id)
    {
        if (QzPrefs.PeekMapOutline(id) is null)
        {
            onNoMapFile.Raise();
            QzServerLog.LogError($"The selected question file not found! - map:{id}", "QzMapSelector::BindMapButtonClick");
            return;
        }
        QzPrefs.SetCursorMap(id);
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SelectMap, new SelectMapData { map = id }, distinct: true);
        onSelect.Raise();
    }
}
