namespace QzGamekit.Game;

/// <summary>The panel that drops from the top right corner.</summary>
public sealed class QzTopRightPanelCanvas : QzSelfHidingPanel<QzTopRightPanelCanvas>;
