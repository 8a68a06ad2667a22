namespace QzGamekit.Quiz;

/// <summary>A stroke of <see cref="DrawArea"/>.</summary>
public sealed class LineDrawingPF : QzStroke
{
    public void SetLineColorAndAlpha(SKColor color) => lineRenderer.Color = color;

    public void SetLineDistanceMin(float distance) => pointsMinDistance = distance;

    /// <summary>Starts with the same point twice, so that a tap leaves a dot.</summary>
    public void Initial(Vector2 point)
    {
        lineRenderer.AddPoint(point);
        lineRenderer.AddPoint(point);
    }
}
