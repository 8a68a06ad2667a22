namespace QzGamekit.Game;

/// <summary>Shows the topic map's title, on one line, in the label on its node.</summary>
public sealed class QzMapTitleOnQuiz : Component
{
    public TextGraphic? m_MapTitle;

    protected override void OnEnable()
    {
        m_MapTitle ??= QzObjectReferences.Instance?.World_MapTitle?.Find<TextGraphic>();
        var title = m_MapTitle?.Text ?? "";
        var lines = title.ReplaceLineEndings("@").Split('@');
        Node.Require<TextGraphic>().Text = lines.Length > 1 ? $"{lines[0]} - {lines[1]}" : title;
    }
}
