/*
 * Builds the log window as a hidden overlay and makes the labels that open it. QzLog sits on the
 * window's node and receives the log label, the time label and the clear button. The log lies in a
 * sideways scroll view inside a vertical one: SideBar serves the first and FollowNewLines the
 * second. VersionLabel finds the window through its QzLog when it is pressed, so the two are built
 * independently.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Menu;

namespace Lumora.Screens.Menu;

/// <summary>The log's window. Lines are logged only while it shows, so it leaves the game playable and folds to a strip.</summary>
public static class DebugConsole
{
    private const float HoldSeconds = 2;
    private const float OpenHeight = 230;
    private const float FoldedHeight = 22;

    public static void Build(RunScene scene)
    {
        var log = Light(Note(align: Align.Start)).Named("log");
        log.Size = 12;
        var lines = new ScrollView(log.With(new QzScrollRectDisable()), horizontal: true).Named("lines");
        var view = Scrolling(Column(0, lines)).High(OpenHeight);
        var empty = Light(Note(Words.NothingLogged)).Floating().Fill();
        var time = Light(Note(align: Align.Start)).Named("log-time");
        var wrap = IconButton("fit", Theme.Sky).Named("wrap-log");
        var fold = IconButton("down", Theme.Sky).Named("fold-log");
        var clear = IconButton("trash", Theme.Plum).Named("clear-log");
        var close = IconButton("close", Theme.Berry);
        var title = Row(5, Align.Start,
            Light(Caption(Words.Console, 15)),
            ProductLabel.Of(Light(Caption(size: 15)), ProductDependentText.Dependent.ProductName));
        var panel = Column(2, Row(6, Column(-3, title, time).Stretch(), wrap, fold, clear, close), view.Holding(empty), SideBar(lines))
            .Padded(new Insets(12, 8, 8, 8)).AlongBottom(new Insets(6, 0, 6, 88))
            .With(new Box(Theme.Ink, Theme.Radius) { BorderColor = Theme.Plum.Face, BorderWidth = 2 });
        var console = scene.Overlays.AddChild(new QzLog { m_targetText = log, m_TimeText = time, clearTextBoxBtn = clear }
            .Named("debug-console").Fill().Hidden().With(new QzSafeArea()).Holding(panel));

        close.Clicked.Bind(console.Node.Hide);
        console.With(new Shortcut(Key.Escape, close.Click)).With(new ShownWhile(empty, () => log.Text == ""));
        // Without wrapping, long lines run past the edge and are reached by the side bar; with it,
        // they break to the window's width.
        wrap.Clicked.Bind(() => log.Wrap = !log.Wrap);
        fold.Clicked.Bind(() =>
        {
            // The height itself tells whether the view is folded, so no flag can drift from it.
            // The exact comparison of floats holds because the height is set from the same
            // constants: 230 becomes 22 with the icon "up", and the next click reverses both.
            var folds = view.Node.Height == OpenHeight;
            view.High(folds ? FoldedHeight : OpenHeight);
            fold.Look.SetIcon(folds ? "up" : "down");
        });
        FollowNewLines(view);
    }

    /// <summary>Makes a label show the version, and open the console at a long press.</summary>
    public static Label VersionLabel(Label label)
    {
        var press = new QzButtonLongPress { m_HoldTime = HoldSeconds };
        press.m_OnClick.Bind(() => press.MakeClickSound(AudioClip.Named("pop")));
        // The console is looked up at the press and not when the label is made. Where the canvas
        // has no QzLog, the press only makes its sound.
        press.m_OnClick.Bind(() => press.Stage.Canvas.Find<QzLog>()?.Node.Show());
        return label.With(new QzConfig { view = { builds = [label] } }).With(press);
    }

    private static Label Light(Label label)
    {
        label.Color = Theme.Paper;
        return label;
    }

    /// <summary>For the lines while they are not wrapped.</summary>
    private static Node SideBar(ScrollView lines)
    {
        var bar = new Scrollbar(lines, new Box(Theme.Wood.Face, 3).Spaced(new Insets(0, 4))).High(14).Stretch();
        var arrows = new ScrollArrow { left = Icon("left", 14), right = Icon("right", 14), scrollbar = bar };
        var row = Row(4, arrows.left, bar, arrows.right).Named("side-bar").With(arrows);
        lines.Scrolled.Bind(arrows.OnValueChanged);
        // The row disappears when the lines fit the width. The handler hangs on the scroll view
        // and not on the row, so a hidden row can come back.
        lines.Scrolled.Bind(() => row.Active = lines.Range > 0);
        return row;
    }

    /// <summary>Stays at the newest line, unless the reader has scrolled back.</summary>
    private static void FollowNewLines(ScrollView view)
    {
        // The range at the last call. Offset has to be compared with this old end, since new lines
        // have already moved the current one. From 500 to 518, a reader at 500 passes the test of
        // 499 and is taken to 518, while one at 300 stays there.
        var range = 0f;
        view.Scrolled.Bind(() =>
        {
            if (view.Range > range && view.Offset >= range - 1)
                view.Offset = view.Range;
            // Recorded on every call, including when the range shrinks, so that growth after the
            // log is cleared is measured from the smaller value.
            range = view.Range;
        });
    }
}
