namespace QzGamekit.Game;

/// <summary>The colours of the pupil's bubbles.</summary>
public sealed record ChatTheme(string Id, SKColor Text, SKColor Bubble)
{
    /// <summary>The theme that shows the pupil's own avatar.</summary>
    public const string OWN_AVATAR = "1";

    private const float EDGE_WIDTH = 0.4f;

    public static IReadOnlyList<ChatTheme> All { get; } =
    [
        new(OWN_AVATAR, Colour(0.03f, 0.3f, 0.03f), Colour(0.8f, 0.9f, 0.8f, 0.7f)),
        new("2", Colour(0.415f, 0.1f, 0.238f), Colour(0.971f, 0.892f, 1, 0.7f)),
        new("3", Colour(0.094f, 0.173f, 0.381f), Colour(0.773f, 0.981f, 0.968f, 0.7f)),
        new("4", Colour(0.95f, 0.35f, 0.15f), Colour(0.95f, 0.95f, 0.55f, 0.7f)) { Edge = Colour(0.45f, 0.12f, 0.02f) },
        new("5", Colour(0.25f, 0.2f, 0), Colour(0.85f, 0.85f, 0.75f, 0.7f)),
        new("6", Colour(0.15f, 0.15f, 0.2f), Colour(0.8f, 1, 0.75f, 0.7f)),
    ];

    /// <summary>A rim around letters that are too pale for their bubble.</summary>
    public SKColor? Edge { get; private init; }

    /// <summary>An unknown id counts as the first theme.</summary>
    public static int IndexOf(string id) => All.Index().FirstOrDefault(theme => theme.Item.Id == id).Index;

    public void Paint(Label text, Graphic bubble)
    {
        (text.Color, bubble.Color) = (Text, Bubble);
        (text.OutlineColor, text.OutlineWidth) = (Edge ?? SKColors.Transparent, Edge is null ? 0 : EDGE_WIDTH);
    }

    private static SKColor Colour(float red, float green, float blue, float alpha = 1) => (SKColor)new SKColorF(red, green, blue, alpha);
}
