namespace QzGamekit.Quiz;

/// <summary>The three digit groups and the fraction bar, on which a number or a fraction is laid out.</summary>
public sealed class QzDigitBoard : Component
{
    public required QzDigitGroup m_Mix;

    /// <summary>A plain number, or a fraction's numerator.</summary>
    public required QzDigitGroup m_Pickers;
    public required QzDigitGroup m_Divisor;

    /// <summary>Its children are the bar's segments, one for each column.</summary>
    public required Node m_Line;

    private QzDigitLayout? _layout;

    public bool IsFraction { get; private set; }

    /// <summary>Whether the groups show a number written as an accepted answer is, right or wrong.</summary>
    public bool IsWritten => _layout?.IsWritten(Groups.Select(group => group.Run)) == true;

    /// <summary>The slots in use, in reading order.</summary>
    public IEnumerable<IQzDigitSlot> Slots => Groups.SelectMany(group => group.Slots);

    public string Value => QzDigitText.Of(Groups.Select(group => group.Text)).Join(IsFraction);

    private QzDigitGroup[] Groups => [m_Mix, m_Pickers, m_Divisor];

    public void Show(QzDigitLayout layout)
    {
        _layout = layout;
        Node.Show();
        m_Line.Active = IsFraction = layout.IsFraction;
        var columns = Math.Max(layout.Holders.Numerator.Length, layout.Holders.Denominator.Length);
        foreach (var (position, segment) in m_Line.Children.Index())
            segment.Active = position >= QzDigitLayout.SlotsPerGroup - columns;

        foreach (var (group, holders) in Groups.Zip(layout.Holders.Parts))
            group.Show(holders);
        ValidateComma();
    }

    public void ValidateComma()
    {
        foreach (var group in Groups)
            group.ValidateComma();
    }
}
