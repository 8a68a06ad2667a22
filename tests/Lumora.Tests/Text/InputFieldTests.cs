/*
 * Drives one text field on a test stage through typing, keys and taps, then checks its text, its
 * signals and the pixels it draws. xUnit builds a new instance for each test case, so the
 * constructor gives every case its own stage and an empty field, and Dispose releases the stage.
 * The constructor's closing tap gives the field focus; without it, typed text would have nowhere
 * to go.
 */
namespace Lumora.Tests.Text;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly InputField _field;

    public InputFieldTests()
    {
        _stage.Show(new Box(SKColors.White).Fill());
        _field = _stage.Show(new InputField().Sized(160, 44));
        _stage.Tap(_field);
    }

    [Theory]
    [InlineData("ที่นี่", "ที่นีx", Key.Backspace)]
    [InlineData("ที่นี่", "ที่xนี่", Key.Left)]
    [InlineData("ที่นี่", "xนี่", Key.Home, Key.Backspace, Key.Left, Key.Delete)]
    [InlineData("น้ำตา", "น้ำxตา", Key.Home, Key.Right)]
    [InlineData("ab", "abx", Key.Home, Key.End, Key.Right, Key.Delete)]
    [InlineData("a😀", "ax", Key.Backspace)]
    [InlineData("", "x", Key.Backspace, Key.Delete, Key.Left, Key.Right)]
    public void KeysEditAtTheCaret(string typed, string result, params Key[] keys)
    {
        // The final "x" marks where the caret ended up. Backspace takes one mark off "ที่นี่" and
        // leaves "ที่นี", while Left and Delete pass over or remove a letter together with its
        // marks.
        _stage.Type(typed);
        foreach (var key in keys)
            _stage.Press(key);
        _stage.Type("x");

        Assert.Equal(result, _field.Text);
    }

    [Fact]
    public void OnlyWhatPassesTheValidatorAndTheLimitIsAChange()
    {
        List<string> changes = [], submits = [];
        _field.Changed.Listen(changes.Add);
        _field.Submitted.Listen(submits.Add);
        _field.CharacterLimit = 3;
        _field.Validator = (_, _, typed) => char.IsSurrogate(typed) ? '\0' : char.ToUpperInvariant(typed);

        // The emoji is turned into '\0' and dropped, the newline neither adds nor submits, and "d"
        // exceeds the limit of 3, so just three changes are heard.
        _stage.Type("a😀\nbcd");
        _stage.Press(Key.Enter);
        _field.Text = "12345";
        _field.Text = "123";

        Assert.Equal(["A", "AB", "ABC", "123"], changes);
        Assert.Equal(["ABC"], submits);
    }

    [Fact]
    public void TypingGoesOnlyToTheFocusedFieldWhileItIsUnlocked()
    {
        var other = _stage.Show(new InputField().Sized(160, 44).At(Anchor.Top));
        _stage.Type("1");
        _stage.Tap(other);
        _stage.Type("2");
        Assert.Equal(0, _stage.Host.TypingArea?.Top);

        // "3" is lost while the field is locked, yet "4" arrives without a new tap, so focus
        // outlives the lock.
        other.Interactable = false;
        _stage.Type("3");
        other.Interactable = true;
        _stage.Type("4");
        _stage.Tap(new Vector2(0, -200));
        _stage.Type("5");

        Assert.Equal(("1", "24"), (_field.Text, other.Text));
        Assert.Null(_stage.Host.TypingArea);
    }

    [Fact]
    public void ALongTextScrollsAndATapPutsTheCaretWhereItShows()
    {
        _stage.Type(new string('0', 60));
        // The text has scrolled to its end, so the left edge shows a character far into it;
        // ignoring the scroll would put "x" near index 0.
        _stage.Tap(new Vector2(_field.Node.StageRect.Left + 1, 0));
        _stage.Type("x");

        Assert.InRange(_field.Text.IndexOf('x'), 40, 52);
    }

    [Fact]
    public void AMaskedFieldGivesNothingAway()
    {
        _field.IsMasked = true;
        Assert.Equal(Picture("1234"), Picture("9876"));
        // A different length must look different, which proves that the field draws something at
        // all.
        Assert.NotEqual(Picture("1234"), Picture("123"));

        byte[] Picture(string text)
        {
            _field.Text = text;
            _stage.Host.Draw();
            return _stage.Host.Bitmap.Bytes;
        }
    }

    public void Dispose() => _stage.Dispose();
}
