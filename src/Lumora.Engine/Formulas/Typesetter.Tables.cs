/*
 * Sets cells in columns, for tables and matrices alike. The cells are set first, because a
 * column's width comes from all its rows; Edges turns the widths into starting points, and Row
 * places the boxes. SetTable gives one line per row for Lines to stack, SetMatrix a single box.
 */
namespace Lumora.Engine.Formulas;

internal sealed partial class Typesetter
{
    private static bool IsTableRow(List<Atom> atoms) => atoms.Count > 0 && atoms.TrueForAll(atom => atom is Atom.Cell);

    /// <summary>A column is as wide as it asks, or as its widest cell. A table that is too wide gives up its spare room.</summary>
    private IEnumerable<MathBox> SetTable(List<List<Atom>> rows, float size, float maxWidth)
    {
        var cells = rows.ConvertAll(row => row.Cast<Atom.Cell>().Select(cell => (Cell: cell, Box: Set(cell, size))).ToList());
        var count = rows.Max(row => row.Count);
        var (needed, asked) = (new float[count], new float[count]);
        foreach (var (column, (cell, box)) in cells.SelectMany(row => row.Index()))
        {
            needed[column] = Math.Max(needed[column], box.Width);
            asked[column] = Math.Max(asked[column], Math.Max(box.Width, cell.Width * cell.Scale * size));
        }

        var gap = 0.4f * size;
        var spare = asked.Sum() - needed.Sum();
        // With 60 needed, 100 asked, one gap of 4 and room for 84, half of the spare 40 is kept.
        // Columns never get narrower than their cells, so a table may still run over. An infinite
        // maxWidth keeps all the spare room.
        var kept = spare > 0 ? Math.Clamp((maxWidth - needed.Sum() - gap * (count - 1)) / spare, 0, 1) : 0;
        var edges = Edges(needed.Zip(asked, (least, most) => least + (most - least) * kept), gap);
        return cells.Select(row => Row(
            [.. row.Select((item, i) => (item.Box, item.Cell.HoldsRight ? edges[i + 1] - gap - item.Box.Width : edges[i]))],
            edges[^1] - gap));
    }

    private MathBox SetMatrix(Atom.Matrix matrix, float size, float em)
    {
        var cells = matrix.Rows.ConvertAll(row => row.ConvertAll(cell => Inline(cell, size)));
        var widths = new float[cells.Max(row => row.Count)];
        foreach (var (column, box) in cells.SelectMany(row => row.Index()))
            widths[column] = Math.Max(widths[column], box.Width);

        var gap = 0.6f * em;
        var edges = Edges(widths, gap);
        // Half a gap goes on either side of a column: a box of 10 in a column of 20 with a gap of
        // 6 starts at 8.
        var rows = cells.ConvertAll(row => Row(
            [.. row.Select((box, i) => (box, edges[i] + (gap + widths[i] - box.Width) / 2))],
            edges[^1]));
        return Pile(rows, em);
    }

    /// <summary>Where each column starts, and lastly where a further one would.</summary>
    private static List<float> Edges(IEnumerable<float> widths, float gap)
    {
        List<float> edges = [0];
        foreach (var width in widths)
            edges.Add(edges[^1] + width + gap);

        return edges;
    }
}
