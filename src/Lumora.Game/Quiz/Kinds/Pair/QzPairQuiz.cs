using QzGamekit.Game;

namespace QzGamekit.Quiz.Pair;

/// <summary>Questions answered by sorting chips into labelled bins. An answer row is a bin's label followed by its members.</summary>
public sealed partial class QzPairQuiz : QzChipQuiz<QzPairDraggable>
{
    /// <summary>Holds the bins, outside the page, so that they stay in reach while it scrolls.</summary>
    public required Node m_TargetBins;

    private List<List<string>> m_Answers = [];
    private List<string> m_Labels = [];

    /// <summary>For each bin on show, the answer row that it stands for.</summary>
    private int[] m_Indices = [];

    public override string Type => "pair";

    /// <summary>The bins of the bound question, in display order.</summary>
    public IReadOnlyList<QzPairDroppable> Bins { get; private set; } = [];

    public override (QzPairDraggable Chip, Node Target)? FirstMove => Bins.Index()
        .SelectMany(bin => ChipsFor(MembersOf(bin.Index), [.. Chips]).Select(chip => (chip, bin.Item.Node)))
        .First();

    /// <summary>Whether the bins hold as many chips as they have members, rightly or not.</summary>
    public bool IsFilled => Bins.Sum(bin => bin.Answers.Count) == ShownMembers.Count();

    private IEnumerable<string> ShownMembers => m_Indices.SelectMany(row => m_Answers[row]);

    public override void RaiseUnbind() => m_TargetBins.Hide();

    /// <summary>Where some chips belong nowhere, waiting for the right number would give that number away.</summary>
    public void CheckReadyToSubmit() => ReportReadiness(IsFilled || (Bins.Any(bin => bin.Answers.Count > 0) && ReadPool().Count > 0));

    public (string Value, string Answer) GetValueAndAnswer()
    {
        var bins = Bins.Select((bin, position) => JudgeBin(bin, MembersOf(position))).ToList();
        return (Join(bins.Select(bin => bin.Select(part => part.Value))), Join(bins.Select(bin => bin.Select(part => part.Answer))));

        static IEnumerable<(string Value, string Answer)> JudgeBin(QzPairDroppable bin, List<string> members) =>
            bin.Answers.Count == members.Count
                ? bin.Answers.Select(chip => (chip.value, members.Contains(chip.value) ? chip.value : $"!{chip.value}"))
                : members.Select(_ => (" ", "answer"));
    }

    public string GetStampAnswer() => Join(m_Indices.Select(row => RowsOf("answer", "encode")[row]));

    public string GetStampValue() => Join(Bins.Select((bin, position) =>
        bin.Answers.Select(chip => chip.value).Prepend(m_Labels[m_Indices[position]]).Select(QzMathSymbol.EncodeForStamp)));

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var bin in m_TargetBins.FindAll<QzPairDroppable>())
            Watch(bin.onDrop, bin.onRemove, CheckReadyToSubmit);
    }

    protected override void BindInput()
    {
        BindBins();
        if (ShownMembers.Count() is 0 or > QzChoices.Most)
            throw new QzQuestionException("the bins have no members, or more than there are chips");
        ResizeGrid();

        // The chips after the first one that is too large for a bin have no say in the alignment.
        var items = Deal();
        var firstLarge = items.FindIndex(item => QzChoices.IsTooLarge(item, QzUIConst.MAX_CHAR_CHOICE_PAIR));
        foreach (var bin in Bins)
            bin.IsSelectFromHeader = firstLarge >= 0;
        BindChips(items, Bins, QzChoices.AlignLeft(items.Take(firstLarge + 1)), position => QzChoices.s_LABELS[position]);
        m_TargetBins.Show();
    }

    protected override QzVerdict Judge()
    {
        var (value, answer) = GetValueAndAnswer();
        return new QzVerdict(value, answer, GetStampAnswer(), GetStampValue());
    }

    protected override void ReportGridKeys(string complaint, Exception failure)
    {
        if (Whereabouts is not null)
            QzLog.Log($"{complaint} - {Whereabouts}", memberName: nameof(RaiseBind));
        QzServerLog.LogException(failure, BindTag);
    }

    private static string Join(IEnumerable<IEnumerable<string>> rows) => string.Join("||", rows.Select(row => string.Join('|', row)));

    private List<string> MembersOf(int position) => m_Answers[m_Indices[position]];

    private void BindBins()
    {
        var rows = RowsOf("answer");
        var limit = (int?)m_Question["answerLimit"] ?? throw new QzQuestionException("answerLimit not found");
        var bins = m_TargetBins.FindAll<QzPairDroppable>().ToList();
        m_Labels = rows.ConvertAll(row => row[0]);
        m_Answers = rows.ConvertAll(row => row[1..]);
        m_Indices = QzIndices.Shuffle(Math.Min(limit, Math.Min(rows.Count, bins.Count)));
        Bins = bins[..m_Indices.Length];
        foreach (var (position, bin) in bins.Index())
        {
            bin.Empty();
            bin.Node.Active = position < Bins.Count;
            if (bin.Node.Active)
                bin.m_Label.Text = QzTypo.Adjust(m_Labels[m_Indices[position]]);
        }
    }

    private List<string> Deal()
    {
        var limit = QzQuiz.GetLimit(m_Question);
        var strays = QzChoices.Shuffled(ReadPool().Take(limit >= 1 ? limit : int.MaxValue));
        var pool = ShownMembers.Concat(strays).Take(QzChoices.Most);
        return isTutorial ? [.. pool] : QzChoices.Shuffled(pool);
    }
}
