/*
 * Lays out a fixed set of quiz texts and typesetter markup, draws each result on one canvas and
 * saves the picture under the name "formulas". The only assertion is that each formula fits a
 * column 300 wide; the saved sheet shows the rest. Stored texts are decoded and adjusted before
 * layout, whereas the Markup strings already use the backslash commands and go in as they stand.
 */
using Lumora.Engine.Formulas;
using Lumora.Tests.Text;
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Tests.Formulas;

public class FormulaSheetTests
{
    private const int Column = 300;
    private const int Height = 720;

    private static readonly string[] Stored =
    [
        "{1/8} + {2/8} = {___}",
        "2{1/3} - {11}{12} = {{___}/12} × {❑/4}",
        "{1+2/3×4} ÷ {ก/ข} < 1,250.75",
        "5{LD:1,250}   4{SD:128}   3{LD:{___}}",
        "{L:AB}  {SL:CD}  {R:EF}  A{A:B}C  {A:XYZ}",
        "{L:กข}  {SL:คง}  {R:ปม}  ก{A:ข}ค = 90°",
        "❑ + 7 = 12    15 - ❑ > 3×❑",
        "[(1+2) × 3] - 4 = 5",
        "[({1/2} + {1/3}) × 6] ÷ ({2/5})^2",
        "2^3 = 8   10^{12}   25 ซม.^2",
        "ที่นี่ น้ำ ป่า ฝั่ง ปี่ ฟ้า ผู้ใหญ่ กตัญญู สิทธิ์",
        "แม่ซื้อส้มมา {3/4} กิโลกรัม แบ่งให้น้องไป {1/4} กิโลกรัม แม่จะเหลือส้มทั้งหมด {___} กิโลกรัม",
        "ร้านค้ามีดินสอทั้งหมด 1,250 แท่ง ขายไปแล้วครึ่งหนึ่ง ที่เหลือนำมาจัดใส่กล่องเท่า ๆ กัน",
        "บรรทัดแรก;;บรรทัดที่สอง\\nบรรทัดที่สาม",
        "#BEGIN-TABLE\nTL:5|TR:3|TL:2\nสมุด|125|บาท\nดินสอสี|48|บาท\nรวม|{___}|บาท\n#END-TABLE",
        "#BEGIN-TABLE\nTR:4|TL:1\n3,457|+\n{SD:  862}|\n{___}|\n#END-TABLE",
    ];

    private static readonly string[] Markup =
    [
        @"\root{16} = 4  \root[3]{27}  \root{\frac{1}{4}}  \nfrac{1}{2} \lfrac{3}{4}",
        @"\matrix{1&20|300&4} \border{42} \bg[red]{7} {\size[1.2]ใหญ่} {\size[0.7]เล็ก}{\size[0]ซ่อน}",
        @"\frac{\frac{1}{2}}{3} \plus\minus\ast\slash\equals\lt\gt\percent\dollar\numbersign\commercialat\ampersand",
        @"\lbrack\rbrack\lsqbrack\rsqbrack\lbrace\rbrace\vert\backslash\colon\semicolon\comma\ldot\ldotp\question\faculty "
            + @"\leftrightarrow\rightarrow\land",
        @"\unknown \frac{1} 2} {3 ^ ∠ ⊥ ∥ ○ ● △ ✓ ≠ ≤ π 猫",
    ];

    [Fact]
    public void EveryFormFitsItsColumnOnTheSheet()
    {
        // Room for two columns with a margin of 20 around each: 2 × (300 + 20) + 20 = 660.
        using var sheet = new Sheet(2 * (Column + 20) + 20, Height);
        var at = new SKPoint(20, 10);
        foreach (var markup in Stored.Select(text => QzTypo.Adjust(QzMathSymbol.Decode(text))).Concat(Markup))
        {
            var formula = Formula.Lay(markup, Font.Question, 18, Column);
            Assert.True(formula.Fits, markup);
            // A formula that would cross the bottom edge starts the next column instead, so after
            // x = 20 comes x = 20 + 300 + 20 = 340, again at y = 10.
            if (at.Y + formula.Height > Height)
                at = new SKPoint(at.X + Column + 20, 10);

            formula.Draw(sheet.Canvas, at, new TextPaint(Sheet.Ink));
            // Drawn at the same origin as the formula, because the boxes are relative to it.
            formula.DrawLinkBoxes(sheet.Canvas, at, new SKColor(0xFF3FA7F5));
            at.Y += formula.Height + 12;
        }

        sheet.Save("formulas");
    }
}
