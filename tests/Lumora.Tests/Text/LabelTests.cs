/*
 * Checks how labels and formulas measure, shrink, draw and align, using real layout on a test
 * stage. Tests show a text in nodes of known size, then read back its size, its ink rectangle or
 * the stage's pixels. Several run plain labels and formulas through the same steps, since both are
 * handled as TextGraphic. Each test has its own stage, which Dispose releases.
 */
namespace Lumora.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "เชื่อมต่ออินเทอร์เน็ตไม่ได้ กรุณาลองใหม่อีกครั้ง";

    private readonly TestStage _stage = new();

    [Fact]
    public void ALabelTakesTheRoomItsTextNeedsAndACopyGoesItsOwnWay()
    {
        var label = new Label("{1/2}");
        var panel = _stage.Show(new Node().Wide(150).Holding(label));
        // The copy is taken before the text changes; were it still tied to the first label, it
        // would grow along with it.
        var copy = panel.Copy(_stage.Stage.Canvas);
        var oneLine = panel.Size.Y;

        label.Text = Sentence;

        // The panel has a fixed width of 150 and no height of its own, so the longer text can only
        // wrap and push the panel taller.
        Assert.True(panel.Size.Y >= 3 * oneLine);
        Assert.True(label.Fits);
        Assert.Equal(oneLine, copy.Size.Y);
    }

    [Fact]
    public void TextShrinksNoFurtherThanItMustAndGrowsBack()
    {
        var label = _stage.Show(new Label(Sentence) { Size = 24, MinSize = 10 }.Sized(200, 44));
        Assert.True(label.Fits);
        Assert.InRange(label.ShownSize, 11, 20);
        // The same sentence one size larger overflows the same box, so the shrinking stopped no
        // earlier than it had to.
        Assert.False(_stage.Show(new Label(Sentence) { Size = label.ShownSize + 1 }.Sized(200, 44)).Fits);

        label.Text = Sentence + Sentence + Sentence + Sentence;
        // Four sentences do not fit even at the minimum, so the size stops at 10 and Fits reports
        // the overflow.
        Assert.Equal((10, false), (label.ShownSize, label.Fits));

        label.Text = "ตกลง";
        Assert.Equal(24, label.ShownSize);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.2f, 20)]
    public void MarksAndOutlinesLeaveNoTrail(float scale, float rotation)
    {
        _stage.Show(new Box(SKColors.White).Fill());
        _stage.Host.Draw();
        // Pixels of the bare white stage, which must come back exactly once a text is emptied.
        var blank = _stage.Host.Bitmap.Bytes;
        TextGraphic[] texts = [new Label("ตั๊กฎุ"), new FormulaLabel(@"ตั๊กฎุ\frac{1}{2}\link{ }")];
        foreach (var text in texts)
        {
            (text.Size, text.OutlineWidth, text.OutlineColor) = (30, 4, SKColors.Red);
            (text.Node.Scale, text.Node.Rotation) = (new Vector2(scale), rotation);
            _stage.Show(text);
            _stage.Host.Draw();
            var shown = _stage.Host.Bitmap.Bytes;
            Assert.NotEqual(blank, shown);

            // A full repaint must match what the partial draw left, otherwise the area marked for
            // redrawing was too small for the marks, outline or rotation.
            _stage.Stage.RepaintAll();
            _stage.Host.Draw();
            Assert.Equal(shown, _stage.Host.Bitmap.Bytes);

            // Emptying the text must clear every pixel it touched. The node stays on the stage, so
            // this also gives the next text a blank start.
            text.Text = "";
            _stage.Host.Draw();
            Assert.Equal(blank, _stage.Host.Bitmap.Bytes);
        }
    }

    [Fact]
    public void AnswerBoxesAreReportedInTheNodesOwnSpace()
    {
        var formula = new FormulaLabel(@"\link{ };;1 + \link{ }")
        {
            LinkBoxSize = new Vector2(64, 52),
            HorizontalAlign = Align.End,
            VerticalAlign = Align.Start,
        };
        _stage.Show(formula.Sized(300, 200).At(Anchor.BottomLeft, 20, 20));

        // In this space y grows upwards: the first box's top lies near the node's height of 200,
        // and its bottom is above the second box's top. The node's own offset of 20 must not show
        // up in the numbers.
        var (first, second) = (formula.LinkBoxes[0], formula.LinkBoxes[1]);
        Assert.InRange(first.Right, 295, 300);
        Assert.InRange(first.Top, 195, 200);
        Assert.InRange(first.Bottom - second.Top, 1, 12);
        Assert.Equal(52, second.Height, 0.01f);
    }

    [Fact]
    public void StackedMarksStayInsideTheirLabelAndMoveTheLineOnlyWhenTheyMust()
    {
        // The formula holds its tone mark as a resized superscript, so stacking is tested there as
        // well as in plain text.
        TextGraphic[] texts = [new Label("ส้มจี๊ด") { Size = 24 }, new FormulaLabel(@"น^{\size[1.0]้}ำหนัก") { Font = Font.QuestionBold, Size = 20 }];
        foreach (var text in texts)
        {
            // Just the width is given, so the height is the one the text asks for, and the stacked
            // marks must fit into it.
            _stage.Show(new Node().Wide(200).Holding(text));
            Assert.True(text.Node.Rect.Contains(text.InkRect), text.Text);

            // Where there is room, the marks take it, and the letters stand as high as those of a line without such marks.
            TextGraphic plain = text is Label ? new Label("ตกลง") : new FormulaLabel("ตกลง");
            (plain.Font, plain.Size) = (text.Font, text.Size);
            _stage.Show(Layouts.Row(0, text.Node.Sized(200, 60), plain.Node.Sized(200, 60)));
            // Neither text has parts below the baseline, so equal ink bottoms mean equal
            // baselines.
            Assert.Equal(plain.InkRect.Bottom, text.InkRect.Bottom, 0.5f);
        }
    }

    [Fact]
    public void EvenLabelsSideBySideStandLevelWhateverMarksTheyHold()
    {
        // Each word twice, the second time with a tone mark stacked on its upper vowel.
        Label[] names = [new("จีด"), new("จี๊ด"), new("กลิน"), new("กลิ่น"), new("ปรือ"), new("ปรื๋อ")];
        foreach (var name in names)
            (name.Font, name.Size, name.EvenHeight) = (Font.Caption, 15, true);

        _stage.Show(Layouts.Row(4, [.. names.Select(name => name.Node)]));
        foreach (var name in names)
        {
            // One height for all the names keeps a row level; comparing each with the first covers
            // every pair.
            Assert.Equal(names[0].Node.Size.Y, name.Node.Size.Y, 0.01f);
            Assert.True(name.Node.Rect.Contains(name.InkRect), name.Text);
        }

        // Chunks of two pair each word with its toned twin, whose letters must not be pushed down
        // by the extra mark.
        foreach (var pair in names.Chunk(2))
            Assert.Equal(pair[0].InkRect.Bottom, pair[1].InkRect.Bottom, 0.1f);
    }

    public void Dispose() => _stage.Dispose();
}
