namespace QzGamekit.Quiz;

/// <summary>A stroke of <see cref="QzLineDrawer"/>.</summary>
public sealed class QzLine : QzStroke
{
    public int pointsCount => points.Count;

    public void SetLineColor(SKColor color) => lineRenderer.Color = color;

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    /// <param name="isForFirstDot">Takes the point however near the last one it is, so that a tap leaves a mark.</param>
    public void AddPoint(Vector2 point, bool isForFirstDot)
    {
        if (isForFirstDot)
            lineRenderer.AddPoint(point);
        else
            AddPoint(point);
    }
}
