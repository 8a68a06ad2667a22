using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The parts of a panel that shows one sheet's board. Of the empty, offline and board parts, one shows at a time.</summary>
public sealed class LeaderboardView
{
    public string titleText = "ด่าน {title}";
    public Label? title;
    public string levelText = "ระดับ: {level}";
    public Label? level;

    /// <summary>Three icons, of which a harder sheet lights more.</summary>
    public IReadOnlyList<Node> levels = [];
    public Node? descriptionDragDrop;
    public Node? descriptionDragSort;
    public Node? descriptionNumberPicker;
    public Node? descriptionPlaceholder;
    public Node? descriptionPairGroup;
    public Node? descriptionBoss;
    public Node? descriptionNumberTyper;
    public required Node empty;
    public required Node offline;

    /// <summary>Is or holds the scroll view of rows.</summary>
    public required Node board;
    public Label? captionText;

    /// <param name="unknownLevel">What a sheet of no known level shows; without a count, the icons stay as they are.</param>
    internal void Describe(JToken quiz, (string Name, int? Icons) unknownLevel)
    {
        var (name, icons) = LevelRules.Difficulty(quiz.Text("level")) ?? unknownLevel;
        for (var i = 0; icons is not null && i < levels.Count; i++)
            levels[i].Active = i < icons;
        title?.Text = titleText.Replace("{title}", LevelRules.TitleOf(quiz), StringComparison.Ordinal);
        level?.Text = levelText.Replace("{level}", name, StringComparison.Ordinal);

        var type = quiz.Text("type");
        descriptionDragDrop?.Active = type == "drag-drop";
        descriptionDragSort?.Active = type == "drag-sort";
        descriptionNumberPicker?.Active = type == "number-picker";
        descriptionPlaceholder?.Active = type == "placeholder";
        descriptionPairGroup?.Active = type is "pair" or "group";
        descriptionBoss?.Active = type == "boss";
        descriptionNumberTyper?.Active = type == "number-typer";
    }

    /// <summary>Shows the part that suits what is stored of a sheet's board, and gives its entries.</summary>
    internal List<JObject> ShowBoardOf(JToken quiz)
    {
        List<JObject> entries = QzPrefs.HasLeaderboards ? [.. QzPrefs.PeekLeaderboards().Records(quiz.Text("_docId"))] : [];
        Show(entries.Count > 0 ? board : QzPrefs.HasLeaderboards || QzBackend.HasNetwork ? empty : offline);
        return entries;
    }

    internal void Show(Node part) => (empty.Active, offline.Active, board.Active) = (part == empty, part == offline, part == board);
}
