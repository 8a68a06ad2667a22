namespace QzGamekit.Game;

/// <summary>The chat's settings panel.</summary>
public sealed class QzChatMenuPanelCanvas : QzSelfHidingPanel<QzChatMenuPanelCanvas>;
