using QzGamekit.Game;

namespace QzGamekit.Quiz.DragSort;

/// <summary>A question whose items are dragged into order. Only the whole order counts as right.</summary>
public sealed class QzDragSortQuiz : QzQuizKind
{
    /// <summary>The hidden template of the list, with an item for each that a question can keep.</summary>
    public required QzSortableListView m_Choices;

    private const int FewestToHelp = 3;

    private List<string> m_Expected = [];

    public override string Type => "drag-sort";

    /// <summary>The bound question's own copy of the template, so that nothing of an earlier question survives.</summary>
    public QzSortableListView? List { get; private set; }

    /// <summary>The expected order.</summary>
    public string m_Answer => string.Join('|', m_Expected);

    public string GetValue() => string.Join('|', List?.Items.Select(item => item.Value) ?? []);

    public void CheckReadyToSubmit() => RaiseSubmitReadyOnce();

    public override bool CanHelp() => m_Expected.Count >= FewestToHelp;

    /// <summary>Shows the expected order with one item out of place, and says which.</summary>
    public override void DoHelp()
    {
        if (!CanHelp() || List is null)
            return;

        var order = m_Expected.ToList();
        var from = Stage.Random.Next(order.Count);
        var to = QzChoices.Take([.. Enumerable.Range(0, order.Count - 1).Where(place => place != from)]);
        order.RemoveAt(from);
        order.Insert(to, m_Expected[from]);

        List.FinishSwaps();
        Fill(List, order);
        foreach (var (place, item) in List.Items.Index())
            (place == to ? item.onHilightIncorrect : item.onHilightCorrect).Raise();
    }

    protected override void BindInput()
    {
        var list = List = CopyTemplate();
        List<string> answer = ItemsOf("answer"), choices = ItemsOf("choices");
        m_Expected = answer.Count > 0 ? answer : choices;
        while (m_Expected.Count > Math.Clamp(QzQuiz.GetLimit(m_Question), 0, QzChoices.Most))
            QzChoices.Take(m_Expected);
        if (m_Expected.Count < 2)
            throw new QzQuestionException("too few items to put in order");

        Fill(list, StartOrder(m_Expected == answer ? choices : []));
        list.RaiseBind(m_Expected.Count);
        list.onChanged.Listen(CheckReadyToSubmit);
        list.Events.onBeginDrag.Listen(onBeginDrag.Raise);
        list.Events.onEndDrag.Listen(onEndDrag.Raise);
    }

    protected override QzVerdict? Judge() =>
        new(GetValue(), m_Answer, QzMathSymbol.EncodeForStamp(m_Answer), QzMathSymbol.EncodeForStamp(GetValue()));

    /// <summary>Either list may be left out, and a stray separator makes no blank item.</summary>
    private List<string> ItemsOf(string key) => TextOf(key).Length > 0 ? FirstRowOf(key).FindAll(item => item.Length > 0) : [];

    private QzSortableListView CopyTemplate()
    {
        List?.Node.Hidden().Destroy();
        var template = m_Choices.Node.Hidden();
        var copy = template.Copy(template.Parent).Named("choices-clone");
        copy.SiblingIndex = template.SiblingIndex + 1;
        copy.Show();
        return copy.Require<QzSortableListView>();
    }

    /// <summary>The items in the order in which the choices name them, and then, shuffled, any that they leave out.</summary>
    private List<string> StartOrder(List<string> choices)
    {
        var named = choices.Select(choice => m_Expected.IndexOf(choice)).Where(position => position >= 0);
        return [.. named.Union(QzIndices.Create(m_Expected.Count, shuffle: true)).Select(position => m_Expected[position])];
    }

    private void Fill(QzSortableListView list, List<string> order)
    {
        var alignLeft = QzChoices.AlignLeft(order);
        foreach (var (item, value) in list.Items.Zip(order))
        {
            item.Value = value;
            item.Face.Show(m_Page, value, alignLeft);
        }
    }
}
