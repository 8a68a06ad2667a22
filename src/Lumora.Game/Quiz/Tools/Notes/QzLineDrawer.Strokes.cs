/*
 * Carries a stroke from press to storage. BeginDraw creates currentLine, Draw extends it, and
 * EndDraw moves it to the store layer and lineList or, with fewer than two points, destroys it.
 * Points are kept in the sheet's own space, so a pan does not shift them.
 */
namespace QzGamekit.Quiz;

// The life of a stroke.
public sealed partial class QzLineDrawer
{
    private readonly List<QzLine> lineList = [];
    private QzLine? currentLine;

    private Vector2 PointerOnSheet => Node.ToLocal(QzPan.GetMousePosition());

    public void BeginDraw()
    {
        EndDraw();
        currentLine = m_LineTemplate.Create(Node).Require<QzLine>();
        currentLine.SetPointsMinDistance(m_LinePointsMinDistance);
        currentLine.SetLineWidth(defaultWidth);
        currentLine.SetLineColor(defaultColor);

        // Two forced points on either side of the pointer make a tap visible. Dividing by the
        // scale keeps their spread the same on the canvas at any zoom.
        var reach = new Vector2(-defaultWidth, defaultWidth) / Node.Scale;
        currentLine.AddPoint(PointerOnSheet + reach, isForFirstDot: true);
        currentLine.AddPoint(PointerOnSheet - reach, isForFirstDot: true);
    }

    public void Draw() => currentLine?.AddPoint(PointerOnSheet, isForFirstDot: false);

    public void EndDraw() => QzServerLog.Guard("QzLineDrawer::EndDraw", () =>
    {
        if (currentLine is { pointsCount: >= 2 } line)
        {
            m_LineStoreLayer.Store(line.lineRenderer);
            lineList.Add(line);
            // Cleared here so that ClearCurrentLine below does not destroy the stroke just stored.
            currentLine = null;
        }

        ClearCurrentLine();
    });

    /// <summary>Throws the unfinished stroke away.</summary>
    public void ClearCurrentLine()
    {
        currentLine?.Node.Destroy();
        currentLine = null;
    }

    /// <summary>Removes the finished strokes and puts the sheet back where it began.</summary>
    public void ClearAllLines()
    {
        m_LineStoreLayer.Clear();
        foreach (var line in lineList)
            line.Node.Destroy();
        lineList.Clear();
        Node.Position = home;
    }
}
