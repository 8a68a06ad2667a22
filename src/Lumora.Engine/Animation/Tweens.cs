namespace Lumora.Engine.Animation;

/// <summary>Short movements of a node. One that is cut short, or whose node is hidden, jumps to its end.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="apply"/> now and in each frame with the eased progress.</summary>
    /// <param name="channel">A new tween on a node's channel ends the one before.</param>
    public static Routine Tween(
        this Node node, float seconds, Action<float> apply, Func<float, float>? ease = null, float delay = 0, string? channel = null)
    {
        ease ??= Ease.Out;
        if (!node.IsShown)
            apply(ease(1));
        return node.Stage.Routines.Start(node, Run(), channel);

        IEnumerable<Wait> Run()
        {
            try
            {
                apply(ease(0));
                yield return Wait.Seconds(delay);
                for (int frame = 1, frames = Stage.FramesIn(seconds); frame < frames; frame++)
                {
                    apply(ease((float)frame / frames));
                    yield return Wait.Frame;
                }
            }
            finally
            {
                apply(ease(1));
            }
        }
    }

    public static Routine MoveTo(this Node node, Vector2 position, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Position;
        return node.Tween(seconds, t => node.Position = Vector2.Lerp(from, position, t), ease, channel: "position");
    }

    public static Routine ScaleTo(this Node node, float scale, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Scale;
        return node.Tween(seconds, t => node.Scale = Vector2.Lerp(from, new Vector2(scale), t), ease, channel: "scale");
    }

    public static Routine FadeTo(this Node node, float opacity, float seconds)
    {
        var from = node.Opacity;
        return node.Tween(seconds, t => node.Opacity = float.Lerp(from, opacity, t), Ease.Linear, channel: "opacity");
    }

    /// <summary>Grows from nothing to full size with a bounce.</summary>
    public static Routine PopIn(this Node node, float delay = 0, float seconds = 0.3f) =>
        node.Tween(seconds, t => node.Scale = new Vector2(t), Ease.Overshoot, delay, "scale");

    /// <summary>Swells for a moment.</summary>
    public static Routine Pulse(this Node node, float by = 0.2f, float seconds = 0.3f) =>
        node.Tween(seconds, t => node.Scale = new Vector2(1 + by * t), Ease.ThereAndBack, channel: "scale");

    /// <summary>Shakes from side to side and comes to rest where it was.</summary>
    public static Routine Shake(this Node node, float reach = 8, float seconds = 0.4f)
    {
        var offset = 0f;
        return node.Tween(seconds, t =>
        {
            var next = reach * (1 - t) * MathF.Sin(t * 6 * MathF.PI);
            node.Position += new Vector2(next - offset, 0);
            offset = next;
        }, Ease.Linear, channel: "shake");
    }
}
