using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.World;

/// <summary>What the panels that show off avatars, missions and rewards are dressed with.</summary>
internal static class Showcase
{
    private const int Rays = 12;
    private const int Sparks = 10;

    /// <summary>Rays of light that fade towards their ends, to stand something in.</summary>
    public static Art Glow { get; } = Art.Painted(new SKSize(200, 200), canvas =>
    {
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(100, 100), 100, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade, IsAntialias = true };
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(SKRect.Create(200, 200), ray * 360f / Rays - 8, 16, useCenter: true, paint);
    });

    /// <summary>A list that says so while it has no rows.</summary>
    public static Node OrEmpty(ScrollView list, string emptyText)
    {
        var empty = EmptyState(emptyText).Fill();
        return Group("list-area", list.Fill(), empty).With(new ShownWhile(empty, () => QzRows.IsEmpty(list.Content)));
    }

    /// <summary>The tag on the corner of a row that the pupil has not seen before.</summary>
    public static Node NewMark() => Tag(Captions.New, Theme.Berry, 11).Named("isNew").Floating().At(Anchor.TopLeft, 2, 4);

    /// <summary>An icon and a short text on a wash of colour.</summary>
    public static Node Chip(Swatch swatch, params ReadOnlySpan<Node> content) =>
        Row(3, content).Named("chip").High(22).Padded(new Insets(8, 0)).With(new Box(swatch.Pale, 11) { CatchesPointer = false });

    /// <summary>Throws stars out of the middle of a node.</summary>
    public static void Celebrate(Node around, float reach = 110)
    {
        for (var i = 0; i < Sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Sparks);
            var spark = around.AddChild(i % 2 == 0 ? Icon("star", 26) : Icon("sparkle", 22, Theme.Berry.Face)).Floating().Node;
            spark.Tween(0.7f, t =>
            {
                spark.Position = new Vector2(cos, sin) * reach * Ease.Out(t);
                spark.Opacity = 1 - Ease.In(t);
            }, Ease.Linear);
            spark.Destroy(0.7f);
        }
    }
}
