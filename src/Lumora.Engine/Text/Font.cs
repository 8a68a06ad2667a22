namespace Lumora.Engine.Text;

/// <summary>One of the bundled typefaces. It is read from disk at first use and may be used from any thread.</summary>
public sealed class Font
{
    public static readonly Font Question = new("Sarabun-SemiBold", lineHeight: 1.55f, middle: 0.36f);
    public static readonly Font QuestionBold = new("Sarabun-Bold", lineHeight: 1.55f, middle: 0.36f);
    public static readonly Font Caption = new("Mali-Bold", lineHeight: 1.5f, middle: 0.34f, QuestionBold);
    public static readonly Font Body = new("Mali-Medium", lineHeight: 1.5f, middle: 0.34f, Question);

    // Every tone mark on every upper vowel of every letter, and over "ำ".
    private static readonly string TallStacks = string.Join(' ',
        from letter in Enumerable.Range('ก', 'ฮ' - 'ก' + 1)
        from mark in "่้๊๋"
        from vowel in "ิีึืั"
        select $"{(char)letter}{vowel}{mark} {(char)letter}{mark}ำ");

    private const string WarmUpWords = "ยินดีต้อนรับสู่ห้องเรียน";

    private readonly Lazy<Face> _face;
    private readonly Font? _fallback;
    private readonly TextCache<ShapedText> _shaped;

    private Font(string name, float lineHeight, float middle, Font? fallback = null)
    {
        _face = new(() => new Face(Assets.PathOf($"fonts/{name}.ttf")));
        _fallback = fallback;
        _shaped = new(text => new ShapedText(text, this));
        LineHeight = lineHeight;
        Ascent = lineHeight / 2 + middle;
    }

    /// <summary>The distance between baselines, in ems.</summary>
    public float LineHeight { get; }

    /// <summary>From the top of a line to its baseline, in ems: chosen so that letters and digits look centred in the line.</summary>
    public float Ascent { get; }

    public float Descent => LineHeight - Ascent;

    /// <summary>How far, in ems, the tallest stacks of marks (a tone mark on an upper vowel, or over "ำ") reach above <see cref="Ascent"/>.</summary>
    public float StackedMarksRoom { get => field < 0 ? field = Math.Max(0, -Shape(TallStacks).Ink.Top - Ascent) : field; } = -1;

    /// <summary>Loads the fonts and the Thai dictionary, which is slow: call it off the UI thread.</summary>
    public static void WarmUp()
    {
        foreach (var font in new[] { Caption, Body, Question, QuestionBold })
            TextBlock.Lay("น้ำ 1", font, 16);

        TextBlock.Lay(WarmUpWords, Body, 16, maxWidth: 60);
    }

    /// <summary>
    /// Loads the Thai dictionary alone. It uses nothing of the drawing library, so it may run before anything else is
    /// known: a thread left there as the process ends harms nothing.
    /// </summary>
    public static void WarmUpDictionary() => ThaiWords.Starts(WarmUpWords);

    internal ShapedText Shape(string text) => _shaped[text];

    /// <summary>The face that can draw a character: this font's own, else its fall-back's, else none.</summary>
    internal Face? FaceFor(int codePoint) => _face.Value.Has(codePoint) ? _face.Value : _fallback?.FaceFor(codePoint);
}
