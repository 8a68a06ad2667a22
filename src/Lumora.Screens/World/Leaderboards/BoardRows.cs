using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.World;

/// <summary>The rows of the three leaderboards.</summary>
internal static class BoardRows
{
    public const float NumberWidth = 56;

    private const int Medals = 3;

    /// <summary>A name of up to this many letters and marks shrinks to stay on one line.</summary>
    private const int ShortName = 18;

    private static readonly SKColor OwnText = (SKColor)new SKColorF(0.717f, 0.082f, 0.251f);
    private static readonly SKColor OtherText = (SKColor)new SKColorF(0.196f, 0.196f, 0.196f);
    private static readonly Swatch OwnTile = new(Theme.Sun.Pale, Theme.Sun.Face) { Rim = 2 };

    /// <summary>A pupil's name. A long one takes a second line.</summary>
    public static Label Name(float size = 15)
    {
        var name = Caption(size: size, align: Align.Start).Named("name");
        (name.Wrap, name.MaxLines, name.MinSize) = (true, 2, 11);
        return name;
    }

    public static QzBoardRow Pupil()
    {
        var (name, count, score) = (Name(), Caption(size: 15).Named("count"), Caption(size: 17).Named("score"));
        return Ranked(name, [count, score],
            name.Stretch(), count.Wide(30), Row(2, Align.Start, Icon("star", 20), score.Stretch()).Wide(NumberWidth));
    }

    /// <param name="dated">Whether it says when the sheet was played.</param>
    public static QzBoardRow Play(bool dated = true)
    {
        var (name, usage) = (Name(14), Caption(size: 12).Named("usage"));
        var date = Note().Named("createdAt").Wide(56);
        (date.Size, date.MinSize, date.Wrap) = (10, 8, false);
        date.Node.Active = dated;
        return Ranked(name, [usage], name.Stretch(), Column(0, Group("score", Stars(size: 16)), usage).Wide(52), date);
    }

    /// <summary>The pupil's own row, to stand beneath a list. Its columns line up with those beside the list's scrollbar.</summary>
    public static QzBoardRow AsOwn(this QzBoardRow row) =>
        row.Named("own-rank").Padded(new Insets(6, 12, 18, 7)).Spaced(new Insets(0, 14, 0, 0))
            .Holding(Tag(Captions.Boards.Mine, Theme.Berry, 11).Floating().At(Anchor.TopLeft, 10, 12));

    /// <param name="inked">The texts that, with the name, tell the pupil's own row from the others.</param>
    private static QzBoardRow Ranked(Label name, Label[] inked, params ReadOnlySpan<Node> cells)
    {
        var medal = Icon("medal-1", 34);
        var number = Caption(size: 14).Named("Text").Fill(new Insets(2, 0));
        var disc = new Box(Theme.Sand, 14) { CatchesPointer = false }.Sized(28).Holding(number);
        var tile = Tile([Group("rank", medal, disc).Sized(34), .. cells]).Named("board-row")
            .AtLeast(height: 46).Padded(new Insets(6, 3, 8, 6));
        tile.Require<RowLayout>().Gap = 5;

        var (row, face) = (tile.Add(new QzBoardRow()), tile.Require<Raised>());
        row.onBound.Bind(place =>
        {
            disc.Node.Active = !(medal.Node.Active = place.Rank <= Medals);
            medal.Art = Art.Load($"icons/medal-{Math.Min(place.Rank, Medals)}");
            face.Swatch = place.IsOwn ? OwnTile : Theme.Milk;
            name.Wrap = name.Text.Length > ShortName;
            foreach (var label in inked.Append(name))
                label.Color = place.IsOwn ? OwnText : OtherText;
        });
        return row;
    }
}
