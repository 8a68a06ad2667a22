namespace Lumora.Screens.Quiz;

/// <summary>The paper that a question is written on. It is a column, to which a kind may add its input.</summary>
public sealed class QuestionCard : IHasNode
{
    private const float TagOverhang = 16;
    private const float SumSize = 26;
    private const int LongestSum = 90;

    private readonly float _sentenceSize;

    /// <param name="isCompact">For the duel, where the page has little room.</param>
    public QuestionCard(bool isCompact)
    {
        _sentenceSize = isCompact ? 17 : 19;
        Tag = Controls.Tag("", Theme.Plum).Named("stage").Floating().At(Anchor.TopLeft, 14, TagOverhang);
        Title = new FormulaLabel { Font = Font.QuestionBold, Size = _sentenceSize, HorizontalAlign = Align.Start }
            .Named("title").Stretch();
        Tools = Row(6).Named("tools");
        Description = new FormulaLabel { MinSize = 13 }.Named("description");
        Picture = new Picture().Named("image").AtMost(height: isCompact ? 84 : 112);

        Node = Controls.Card(Row(6, Align.End, Title, Tools).Named("heading"), Description, Picture, Tag).Named("question-card")
            .Padded(new Insets(16, 18, 16, 10 + Theme.Depth)).Spaced(new Insets(0, TagOverhang, 0, 0));
        Node.Require<ColumnLayout>().Gap = 6;
    }

    public Node Node { get; }

    public Captioned Tag { get; }

    public FormulaLabel Title { get; }

    /// <summary>A row beside the title, for buttons such as read-aloud.</summary>
    public Node Tools { get; }

    public FormulaLabel Description { get; }

    /// <summary>Hidden while the question has none. A magnifier goes on it as a floating child.</summary>
    public Picture Picture { get; }

    public bool ShowsBareSum => Description.Text.Length <= LongestSum && !Description.Text.Any(letter => letter is >= 'ก' and <= 'ฮ');

    /// <summary>A bare sum is written large, words at a size for reading.</summary>
    public void FitDescription() => Description.Size = ShowsBareSum ? SumSize : _sentenceSize;
}
