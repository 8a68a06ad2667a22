namespace QzGamekit.Quiz;

/// <summary>One stroke of either note board. Its points and its width are in the units of the sheet that it lies on.</summary>
public abstract class QzStroke : Component
{
    public required LineStroke lineRenderer;

    protected float pointsMinDistance = 0.1f;

    public IReadOnlyList<Vector2> points => lineRenderer.Points;

    public Vector2 GetLastPoint() => points[^1];

    public void SetLineWidth(float width) => lineRenderer.Thickness = width;

    /// <summary>Takes the point unless it is too near the last one.</summary>
    public void AddPoint(Vector2 point)
    {
        if (points.Count == 0 || Vector2.Distance(point, GetLastPoint()) >= pointsMinDistance)
            lineRenderer.AddPoint(point);
    }
}
