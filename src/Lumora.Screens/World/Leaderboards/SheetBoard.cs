using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Boards;

namespace Lumora.Screens.World;

/// <summary>What the board in a level's prompt and the board of a picked stage have in common.</summary>
internal sealed class SheetBoard
{
    /// <param name="board">Is or holds the list.</param>
    /// <param name="notice">Builds what shows in place of the list, from a text and an icon.</param>
    public SheetBoard(Node board, Func<string, string, Node> notice)
    {
        var level = Caption(size: 13);
        View = new LeaderboardView
        {
            level = level,
            levels = [Bar(8, Theme.Leaf), Bar(12, Theme.Sky), Bar(16, Theme.Berry)],
            descriptionDragDrop = Describe(Captions.World.AboutDragDrop),
            descriptionDragSort = Describe(Captions.World.AboutDragSort),
            descriptionNumberPicker = Describe(Captions.World.AboutNumberPicker),
            descriptionPlaceholder = Describe(Captions.World.AboutPlaceholder),
            descriptionPairGroup = Describe(Captions.World.AboutPair),
            descriptionBoss = Describe(Captions.World.AboutDuel),
            empty = notice(Words.NoRanking, "trophy").Named("board-empty"),
            offline = notice(Words.Offline, "offline").Named("board-offline").Hidden(),
            board = board.Hidden(),
        };

        var bars = Row(2, [.. View.levels.Select(bar => new Box(Theme.Sand, 2).Sized(6, bar.Height!.Value).Holding(bar).Node)]);
        bars.Require<RowLayout>().Across = Align.End;
        Level = Row(5, bars, level).Named("board-level");
    }

    public LeaderboardView View { get; }

    /// <summary>How hard the sheet is, in bars and in a word.</summary>
    public Node Level { get; }

    /// <summary>Holds a line for each kind of question, of which the sheet's own shows.</summary>
    public Node Descriptions { get; } = new("descriptions");

    public Node Describe(string text) => Descriptions.AddChild(Note(text.Replace('\n', ' ')).Fill().Hidden());

    private static Node Bar(float height, Swatch swatch) => new Box(swatch.Face, 2).Sized(6, height);
}
