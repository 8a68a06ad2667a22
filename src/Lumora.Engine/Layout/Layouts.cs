namespace Lumora.Engine.Layout;

/// <summary>Containers, written so that a screen's code reads like its picture.</summary>
public static class Layouts
{
    /// <summary>Children lie on top of each other, each placed by its anchors.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node> children) => new Node(name).Holding(children);

    public static Node Column(float gap, params ReadOnlySpan<Node> children) => Column(gap, Align.Fill, children);

    public static Node Column(float gap, Align across, params ReadOnlySpan<Node> children) =>
        Group("column", children).With(new ColumnLayout { Gap = gap, Across = across });

    public static Node Row(float gap, params ReadOnlySpan<Node> children) => Row(gap, Align.Centre, children);

    public static Node Row(float gap, Align along, params ReadOnlySpan<Node> children) =>
        Group("row", children).With(new RowLayout { Gap = gap, Along = along });

    public static Node Grid(int columns, float gap, params ReadOnlySpan<Node> children) =>
        Group("grid", children).With(new GridLayout { Columns = columns, Gap = new Vector2(gap) });

    /// <summary>Takes the room that is left in a row or a column.</summary>
    public static Node Spacer() => new Node("spacer").Stretch();
}
