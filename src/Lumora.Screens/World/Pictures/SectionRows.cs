/*
 * Builds the row for a picture section and paints it from the section's lists of downloaded and
 * missing addresses. Build wires the tick box and the delete button to the selector, and Show runs
 * for each row that the selector binds. Show finds the parts by name or type, so the names given
 * in Build have to match those it looks up.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.World;

/// <summary>The rows of a map's picture sections: pale writing on slate, whose colour tells how much is in the device.</summary>
internal static class SectionRows
{
    private static readonly Swatch Slate = new(0xFF302A5C, 0xFF1E1940);
    private static readonly SKColor Tick = (SKColor)new SKColorF(0.15f, 0.45f, 0.15f);
    private static readonly SKColor SomeCached = (SKColor)new SKColorF(0.93f, 0.93f, 0.67f);
    private static readonly SKColor AllCached = (SKColor)new SKColorF(0.67f, 0.93f, 0.67f);
    private static readonly SKColor NoPictures = (SKColor)new SKColorF(0.5f, 0.5f, 0.5f);

    /// <summary>What is added to it stands to the right of the box.</summary>
    public static Toggle TickBox()
    {
        var mark = Icon("check", 22, Tick).Named("Checkmark");
        var box = new Box(SKColors.White, 9) { BorderWidth = 2.5f }.Named("Background").Sized(32).Spaced(new Insets(6, 0)).Holding(mark);
        var toggle = new Toggle().High(Theme.TouchSize).With(new RowLayout { Gap = 4 }).Holding(box);
        toggle.Clicked.Bind(Sounds.Click);
        // The mark, the border and the fading are all derived here from the toggle's state, so
        // code that changes IsOn or Interactable need not touch the looks.
        toggle.StateChanged.Bind(() =>
        {
            mark.Node.Active = toggle.IsOn;
            box.BorderColor = (toggle.IsOn ? Theme.Leaf : Theme.Wood).Face;
            toggle.Node.Opacity = toggle.Interactable ? 1 : 0.4f;
        });
        return toggle;
    }

    public static Node Build(QzDownloadSectionSelector sections, Popup deletePrompt)
    {
        var tick = TickBox().Named("Toggle");
        var whole = new Box(Theme.Leaf.Face, 16).Named("whole").Sized(32).Holding(Icon("check", 20));
        var title = Caption(size: 14, align: Align.Start).Named("Title");
        title.MaxLines = 2;
        var delete = IconButton("trash", Theme.Berry).Named("Delete Button");
        var row = Tile(Group("mark", whole, tick).Sized(Theme.TouchSize),
            Column(4, title, ProgressBar(Theme.Leaf, 10, Theme.SoftInk)).Stretch(), delete).Named("section")
            .Padded(new Insets(8, 8, 10, 13));
        row.Require<Raised>().Swatch = Slate;
        row.Require<RowLayout>().Gap = 6;

        // The whole row acts as a button that passes its click to the tick box, which gives a
        // larger target than the box alone.
        row.Add(new Button()).Clicked.Bind(tick.Click);
        tick.Changed.Bind(() => sections.downloadButton.Interactable = sections.HasTicks);
        // The order matters: the row's index is selected, then the question is prepared for it,
        // and then the prompt opens.
        delete.Clicked.Bind(delete.Node.Add(new QzSelectIndex { downloadSelector = sections }).OnSelected);
        delete.Clicked.Bind(sections.AskBeforeDelete);
        delete.Clicked.Bind(deletePrompt.Open);
        return row;
    }

    public static void Show(Node row, QzImageArchiveDoc section)
    {
        // With 3 held and 1 missing, the title takes SomeCached, the whole mark stays hidden and
        // the bar stands at 0.75. With 4 and 0 it takes AllCached, the mark shows and the bar is
        // full.
        var (held, missing) = (section.downloadedUrls.Count, section.unDownloadUrls.Count);
        row.Find("Title")!.Require<Label>().Color = (held, missing) switch
        {
            (0, 0) => NoPictures,
            (0, _) => SKColors.White,
            (_, 0) => AllCached,
            _ => SomeCached,
        };
        row.Find("whole")!.Active = held > 0 && missing == 0;

        var bar = row.Find<Slider>()!;
        bar.Node.Active = held + missing > 0;
        // The cast keeps the division from dropping its fraction, and Max keeps an empty section
        // from dividing zero by zero; its bar is hidden anyway.
        bar.Value = (float)held / Math.Max(1, held + missing);
    }
}
