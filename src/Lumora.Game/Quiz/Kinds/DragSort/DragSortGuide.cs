namespace QzGamekit.Quiz.DragSort;

/// <summary>Shows a rising or a falling picture beside the list, when the question's words ask for such an order.</summary>
public sealed class DragSortGuide : Component
{
    public TextGraphic? title;
    public TextGraphic? description;
    public required Node lessToMore;
    public required Node moreToLess;

    // The layout is shown before its texts are written.
    private const float Delay = 0.01f;

    public bool IsLessToMore() => Says("น้อยไปมาก") || Says("น้อยไปหามาก");

    public bool IsMoreToLess() => Says("มากไปน้อย") || Says("มากไปหาน้อย");

    public void SetActiveGuide()
    {
        lessToMore.Active = IsLessToMore();
        moreToLess.Active = !lessToMore.Active && IsMoreToLess();
    }

    protected override void OnEnable()
    {
        lessToMore.Hide();
        moreToLess.Hide();
        After(Delay, SetActiveGuide);
    }

    private bool Says(string phrase) => $"{title?.Text}\n{description?.Text}".Contains(phrase, StringComparison.Ordinal);
}
