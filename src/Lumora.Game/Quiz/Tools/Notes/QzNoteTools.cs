namespace QzGamekit.Quiz;

/// <summary>What the five tools mean on either note board. Lists of five stand in the order of <see cref="RunCursors"/>.</summary>
public static class QzNoteTools
{
    public const float PencilWidth = 0.1f;
    public const float EraserWidth = 0.4f;
    public const float PointDistance = 0.15f;

    private const byte EraserAlpha = 250;

    /// <summary>The eraser deletes nothing: it paints the paper's white over what is there.</summary>
    public static SKColor ColorOf(RunCursors tool) => tool switch
    {
        RunCursors.PencilRed => new SKColor(255, 0, 0),
        RunCursors.PencilGreen => new SKColor(0, 255, 0),
        RunCursors.Eraser => SKColors.White.WithAlpha(EraserAlpha),
        _ => SKColors.Black,
    };

    /// <summary>The chosen tool's button is the one that cannot be pressed.</summary>
    public static void MarkChosen(RunCursors tool, params ReadOnlySpan<Button?> buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i]?.Interactable = tool != RunCursors.PencilBlack + i;
    }

    /// <summary>A pencil points with the top left of its picture, the eraser and the hand with the centre.</summary>
    public static void ShowCursor(RunCursors tool, params ReadOnlySpan<Art> pictures) => Stage.Current.Host.SetCursor(
        tool is < RunCursors.PencilBlack or > RunCursors.Hand
            ? null
            : new CursorShape(pictures[tool - RunCursors.PencilBlack], new Vector2(tool >= RunCursors.Eraser ? 0.5f : 0)));
}
