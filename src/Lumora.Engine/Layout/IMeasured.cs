namespace Lumora.Engine.Layout;

/// <summary>A component whose content gives its node a size, where the node has none of its own.</summary>
public interface IMeasured
{
    /// <param name="maxWidth">The width on offer; may be infinite.</param>
    Vector2 Measure(float maxWidth);
}
