namespace QzGamekit.Game;

/// <summary>Shows the topic map's title, on one line, in the label on its node.</summary>
public sealed class QzMapTitleOnQuiz : Component
{
    public TextGraphic? m_MapTitle;

    protected override void OnEnable()
    {
        m_MapTitle ??= QzObjectReferences.Instance?.World_MapTitle?.Find<TextGraphic>();
        Node.Require<TextGraphic>().Text = QzMapList.OneLine(m_MapTitle?.Text ?? "");
    }
}
