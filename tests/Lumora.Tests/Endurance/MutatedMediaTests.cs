/*
 * Spoils published question texts and pictures at random and puts them through the formula code
 * and the picture decoder. Each case builds its own Random from its seed, so its choices do not
 * depend on the cases before it. Refusal is a valid outcome: a FormatException for a text, null
 * for a picture. Whatever is accepted must be drawn without throwing.
 */
using System.Buffers.Binary;
using Lumora.Classroom.Content;
using Lumora.Engine.Formulas;
using Lumora.Tests.Content;
using QzGamekit;
using QzGamekit.Quiz;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class MutatedMediaTests(ITestOutputHelper output)
{
    [Fact]
    public void No_formula_text_breaks_the_codec_or_the_typesetter()
    {
        string[] texts =
        [
            .. Published.All.SelectMany(question => question.Items.Append(question.Description).Append(question["hint"]))
                .Where(text => !Published.IsPicture(text)).Distinct(),
        ];
        using var surface = SKSurface.Create(new SKImageInfo(360, 200));
        Endurance.Run(output, "formula texts", Endurance.Size(1500, 55_000), seed =>
        {
            var random = new Random(seed);
            var text = new Mutator(random).Text(random.Pick(texts));

            // A broken table is refused, and its question replaced.
            var refusal = Record.Exception(() => QzMathSymbol.Encode(text = QzMathSymbol.Decode(text)));
            // Decode's result is assigned before Encode runs, so the text laid out below is the
            // decoded one, unless Decode itself refused and left the mutated one.
            Assert.True(refusal is null or FormatException, $"{text}\n{refusal}");
            QzMathSymbol.Count(text);
            var formula = Formula.Lay(QzTypo.Adjust(text), Font.Question, 20, maxWidth: random.Next(20, 360));
            formula.Draw(surface.Canvas, default, new TextPaint(SKColors.Black));
            // One check covers both sizes, since a sum with an infinity or a NaN in it is never
            // finite.
            Assert.True(float.IsFinite(formula.Width + formula.Height), text);
        });
    }

    [Fact]
    public void A_spoilt_picture_is_refused_or_drawn()
    {
        var addresses = Published.All.Select(question => question["image"]).Where(Published.IsPicture).Distinct().ToList();
        // Takes pictures at even steps through the list: 50 addresses give indexes 0, 10, 20, 30
        // and 40, and 52 give a sixth. The step needs at least five addresses.
        var pngs = addresses.Where((_, index) => index % (addresses.Count / 5) == 0)
            .Select(address => DemoContent.Shared.Picture(address[(Published.Cdn.Length + 1)..])!).ToList();
        byte[][] pictures = [.. pngs, .. pngs.Select(AsJpeg)];
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var drawn = 0;

        Endurance.Run(output, "pictures", Endurance.Size(400, 30_000), seed =>
        {
            var random = new Random(seed);
            var bytes = new Mutator(random).Bytes(random.Pick(pictures));
            // One case in four keeps its broken checksums, so that refusal is tried as well.
            if (random.Next(4) > 0)
                MendChecksums(bytes);
            if (Art.Decode(bytes) is not { } art)
                return;
            art.Paint(surface.Canvas);
            drawn++;
        });

        output.WriteLine($"{drawn} of them still decoded and were drawn");
        // Without this, a decoder that refused everything would pass.
        Assert.NotEqual(0, drawn);
    }

    private static byte[] AsJpeg(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 70);
        return jpeg.ToArray();
    }

    /// <summary>Otherwise nearly every spoilt PNG would be turned away at the door.</summary>
    private static void MendChecksums(Span<byte> png)
    {
        // Skips the eight-byte signature and walks the chunks, mending in place. Anything that
        // does not start like a PNG, such as a JPEG, gives an empty span and is left alone.
        for (var rest = png is [0x89, ..] && png.Length > 8 ? png[8..] : []; rest.Length >= 12;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            // The length itself may be spoilt. Comparing it with what remains, less the 12 bytes
            // around the data, also avoids an overflow from adding to a huge length.
            if (length < 0 || length > rest.Length - 12)
                return;
            // The CRC-32 that PNG uses, over the chunk's type and data but not its length. For 13
            // bytes of data it sums 17, writes at offset 21 and moves on by 25.
            var sum = uint.MaxValue;
            foreach (var value in rest.Slice(4, length + 4))
            {
                sum ^= value;
                for (var bit = 0; bit < 8; bit++)
                    sum = (sum >> 1) ^ ((sum & 1) * 0xEDB88320);
            }

            BinaryPrimitives.WriteUInt32BigEndian(rest[(length + 8)..], ~sum);
            rest = rest[(length + 12)..];
        }
    }
}
