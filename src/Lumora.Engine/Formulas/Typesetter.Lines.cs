/*
 * Breaks atoms into lines and stacks these into one box, for a whole page or the inside of a form.
 * Lines splits at line ends, hands runs of table rows to SetTable and turns other paragraphs into
 * pieces, each a box with the text that the line breaker sees; Wrap then cuts the pieces into
 * lines. Page spaces the lines by the font's pitch, while Inline sets no width limit and centres
 * several lines on the axis. Forms call Inline for their parts, so the layout is recursive.
 */
using System.Text.RegularExpressions;

namespace Lumora.Engine.Formulas;

internal sealed partial class Typesetter
{
    /// <summary>Whether some word or sum was too long for a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>How much room the first line has above it, and the last below it, only to hold their marks.</summary>
    public (float Above, float Below) MarkRoom { get; private set; }

    /// <summary>Sets a whole text. The box's origin is its top left corner.</summary>
    public MathBox Page(List<Atom> atoms, float size, float maxWidth, float align)
    {
        var lines = Lines(atoms, size, maxWidth);
        var rooms = lines.ConvertAll(line =>
        {
            // Stacked marks and lower vowels keep the even pitch of the font; forms get air around them.
            var margin = (line.IsPlain ? -0.2f : 0.24f) * size;
            return (Above: Math.Max(font.Ascent * size, line.Ascent + margin), Below: Math.Max(font.Descent * size, line.Descent + margin));
        });
        if (lines.Count == 0)
            return Stack(lines, rooms, align, top: 0);

        // Yet they stay inside the box, and clear the line above.
        MarkRoom = (Math.Max(0, lines[0].Ascent - rooms[0].Above), Math.Max(0, lines[^1].Descent - rooms[^1].Below));
        rooms[0] = rooms[0] with { Above = rooms[0].Above + MarkRoom.Above };
        rooms[^1] = rooms[^1] with { Below = rooms[^1].Below + MarkRoom.Below };
        var width = Most(lines, line => line.Width);
        for (var i = 1; i < lines.Count; i++)
        {
            var pitch = rooms[i - 1].Below + rooms[i].Above;
            // The horizontal shifts must match those in Stack, or the wrong letters would be
            // compared. Where the pitch is less than the letters need, the lower line is pushed
            // down by the difference.
            var least = DistanceBelow(lines[i], lines[i - 1], (width - lines[i].Width) * align, (width - lines[i - 1].Width) * align);
            rooms[i] = rooms[i] with { Above = rooms[i].Above + Math.Max(0, least - pitch) };
        }

        return Stack(lines, rooms, align, top: 0);
    }

    /// <summary>How far below a line of plain text another must stand, for their letters not to meet.</summary>
    private static float DistanceBelow(MathBox line, MathBox above, float x, float aboveX)
    {
        // Forms need no such test: their margin of 0.24 is more than the 0.2 that a plain
        // neighbour may lack.
        if (!line.IsPlain || !above.IsPlain)
            return 0;

        var (words, aboveWords) = (Words(line, x), Words(above, aboveX));
        return words.SelectMany(word => aboveWords.Select(over => word.Text.DistanceBelow(over.Text, over.X - word.X, word.Size, over.Size)))
            .Append(0).Max();

        static List<(ShapedText Text, float X, float Size)> Words(MathBox line, float x)
        {
            var words = new List<(ShapedText, float, float)>();
            line.Visit(x, 0, (box, at, _) =>
            {
                if (box.Letters is var (text, size))
                    words.Add((text, at, size));
            });
            return words;
        }
    }

    /// <summary>Sets the inside of a form: as tight as its ink, and centred on the baseline when it has several lines.</summary>
    private MathBox Inline(List<Atom> atoms, float size)
    {
        var lines = Lines(atoms, size, float.PositiveInfinity);
        // A single line keeps its own baseline. Wholly hidden content has no line and becomes a
        // box of no height.
        return lines is [var only] ? only : Pile(lines, size);
    }

    private MathBox Pile(List<MathBox> lines, float em)
    {
        var rooms = lines.ConvertAll(line => (Above: line.Ascent + 0.2f * em, Below: line.Descent + 0.2f * em));
        // With the axis 3 above the baseline and a total height of 40, top is -23: the pile
        // reaches 23 up and 17 down, and its middle is at the axis.
        return Stack(lines, rooms, 0.5f, top: -_axis * em - rooms.Sum(room => room.Above + room.Below) / 2);
    }

    private static MathBox Stack(List<MathBox> lines, List<(float Above, float Below)> rooms, float align, float top)
    {
        // The box is made before the loop, because the loop moves top from line to line. The two
        // lists run in parallel, one room to a line.
        var box = new MathBox(Most(lines, line => line.Width), -top, top + rooms.Sum(room => room.Above + room.Below));
        foreach (var (line, room) in lines.Zip(rooms))
        {
            box.With(line, (box.Width - line.Width) * align, top + room.Above);
            top += room.Above + room.Below;
        }

        return box;
    }

    private List<MathBox> Lines(List<Atom> atoms, float size, float maxWidth)
    {
        var paragraphs = Paragraphs(atoms);
        var lines = new List<MathBox>();
        for (var i = 0; i < paragraphs.Count;)
        {
            var rows = paragraphs.Skip(i).TakeWhile(IsTableRow).ToList();
            var paragraph = paragraphs[i];
            i += Math.Max(1, rows.Count);
            if (rows.Count > 0)
                lines.AddRange(SetTable(rows, size, maxWidth));
            else if (!IsInvisible(paragraph))
                lines.AddRange(Wrap(Pieces(paragraph, size), maxWidth));
        }

        return lines;
    }

    private static List<List<Atom>> Paragraphs(List<Atom> atoms)
    {
        List<List<Atom>> paragraphs = [[]];
        foreach (var atom in atoms)
        {
            if (atom is Atom.LineEnd)
                paragraphs.Add([]);
            else
                paragraphs[^1].Add(atom);
        }

        return paragraphs;
    }

    /// <summary>
    /// TrueForAll holds for an empty list too, so the count keeps a blank paragraph from passing as
    /// hidden.
    /// </summary>
    private static bool IsInvisible(List<Atom> paragraph) => paragraph.Count > 0 && paragraph.TrueForAll(atom => atom is Atom.Hidden);

    private List<Piece> Pieces(List<Atom> atoms, float size)
    {
        var pieces = new List<Piece>();
        var open = new Stack<(Atom.Fence Fence, int Index, (float Ascent, float Descent) Outside)>();
        (float Ascent, float Descent) reach = default;
        foreach (var atom in atoms.Where(atom => atom is not Atom.Hidden))
        {
            if (atom is Atom.Fence { Opens: true } opening)
            {
                // How far the inside will reach is not known yet, so a bracket of the font's own
                // height holds the place, and stays if the fence is never closed. The outer reach
                // is put aside, for reach now measures this inside alone.
                open.Push((opening, pieces.Count, reach));
                reach = default;
                pieces.Add(new Piece("(", SetFence(opening, default, size)));
                continue;
            }

            var piece = atom switch
            {
                Atom.Words words => WordsPiece(Minus().Replace(words.Text, "−"), size * words.Scale),
                Atom.Fence closing => new Piece(")", SetFence(closing, open.Count > 0 ? reach : default, size)),
                Atom.Superscript script => new Piece("%", SetSuperscript(script, pieces.LastOrDefault()?.Box, size)),
                _ => new Piece("0", Set(atom, size)),
            };
            if (atom is Atom.Fence && open.TryPop(out var partner))
            {
                // The partner is set again, now at the height of what lies between. Then the outer
                // reach returns, and the closing fence is added to it below, so that an outer pair
                // covers the inner one. Pairs go by nesting; their signs are not compared.
                pieces[partner.Index] = new Piece("(", SetFence(partner.Fence, reach, size));
                reach = partner.Outside;
            }

            pieces.Add(piece);
            reach = (Math.Max(reach.Ascent, piece.Box.Ascent), Math.Max(reach.Descent, piece.Box.Descent));
        }

        return pieces;
    }

    private Piece WordsPiece(string text, float em) => new(text, SetText(text, em));

    private IEnumerable<MathBox> Wrap(List<Piece> pieces, float maxWidth)
    {
        var text = string.Concat(pieces.Select(piece => piece.Text));
        // offsets[i] is the width of all that stands before character i, and owners has the piece
        // of each character. Letters of 5 and 6 and then a fraction of 20 give 0, 5, 11, 31.
        var offsets = new float[text.Length + 1];
        var owners = new (Piece Piece, int Start)[text.Length];
        var at = 0;
        foreach (var piece in pieces)
        {
            for (var i = 0; i < piece.Text.Length; i++)
            {
                owners[at + i] = (piece, at);
                offsets[at + i + 1] = offsets[at] + piece.WidthUpTo(i + 1);
            }

            at += piece.Text.Length;
        }

        var lines = LineBreaks.Wrap(text, offsets, maxWidth + LineBreaks.Tolerance, out var splitsWord);
        // Once set, it stays set: all paragraphs, and the insides of forms, report into the same
        // flag.
        SplitsWord |= splitsWord;
        return lines.Select(line => SetLine(line.Start, line.End));

        MathBox SetLine(int start, int end)
        {
            var parts = new List<(MathBox Box, float X)>();
            for (var from = start; from < end;)
            {
                var (piece, pieceStart) = owners[from];
                var to = Math.Min(end, pieceStart + piece.Text.Length);
                var isWhole = to - from == piece.Text.Length;
                // Only words can be cut, as a form counts as one character, so Letters is present
                // here. The cut part is shaped anew, but starts where it did in the uncut text.
                var box = isWhole ? piece.Box : SetText(text[from..to], piece.Box.Letters!.Value.Size);
                parts.Add((box, offsets[from] - offsets[start]));
                from = to;
            }

            return Row(parts, offsets[end] - offsets[start]);
        }
    }

    private static MathBox Row(List<(MathBox Box, float X)> parts, float width)
    {
        var row = new MathBox(width, Most(parts, part => part.Box.Ascent), Most(parts, part => part.Box.Descent));
        parts.ForEach(part => row.With(part.Box, part.X));
        return row;
    }

    private static float Most<T>(IEnumerable<T> items, Func<T, float> length) => items.Select(length).Append(0).Max();

    // A hyphen that does not join words is a minus sign.
    [GeneratedRegex(@"(?<![\p{L}\p{M}-])-(?![\p{L}-])")]
    private static partial Regex Minus();

    /// <param name="Text">What the line breaker sees: the words, or for a form one character that breaks as the form should.</param>
    private sealed record Piece(string Text, MathBox Box)
    {
        /// <summary>
        /// A form has its full width at any index, which is right only because its text is one
        /// character.
        /// </summary>
        public float WidthUpTo(int index) => Box.Letters is var (shaped, size) ? shaped.Offsets[index] * size : Box.Width;
    }
}
