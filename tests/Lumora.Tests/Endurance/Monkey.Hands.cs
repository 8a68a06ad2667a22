/*
 * Turns random draws into input events for the app's host. Fidget picks one gesture, or a Meddle
 * that needs no pointer, then steps frames until the input queue is empty. Gestures aim through
 * Somewhere, which leans on Curiosity, and keep their aim as stage points that are converted to
 * pixels for sending. Most events go through Send, which decides whether a frame passes before the
 * next. Every choice draws from the shared _random, so adding, dropping or reordering a draw
 * changes all that a seed plays afterwards.
 */
namespace Lumora.Tests.Endurance;

// Aimless and hasty input: several events in one frame, keys and resizes in the middle of a drag, releases that never come.
internal sealed partial class Monkey
{
    /// <summary>
    /// The long number is past the range of an int, one text is a Thai tone mark and vowel with no
    /// consonant to carry them, and one opens a fraction that it never closes.
    /// </summary>
    public static readonly string[] Texts =
    [
        "1", "0", "7", "42", "1234", "99999999999999", ".", "-", "+", "*", "/", "=", " ", "a", "demo",
        "สวัสดีค่ะคุณครู", "น้ำ", "\u0e49\u0e33",
        "🙂", "{1/2}", "\\frac{", "<b>|\"'$#[]", "a\nb", new('ก', 300),
    ];

    private static readonly (int Width, int Height)[] Windows =
        [(360, 640), (540, 960), (390, 900), (1280, 720), (271, 481), (300, 1100), (701, 699)];

    private void Fidget()
    {
        // Out of a hundred: 52 taps, 20 drags, 4 pinches, 6 turns of the wheel and 18 meddlings.
        switch (_random.Next(100))
        {
            case < 52:
                TapAway();
                break;
            case < 72:
                Drag(Somewhere(), Somewhere(), isClumsy: true);
                break;
            case < 76:
                Pinch();
                break;
            case < 82:
                TurnTheWheel();
                break;
            default:
                Meddle();
                break;
        }

        // Events still queued could change the question, so they are played out before it is
        // remembered; without a quiz this stores null.
        Drain();
        _questionTouched = Runner?.Question;
    }

    /// <summary>What needs no pointer, and so can also happen while one is held.</summary>
    private void Meddle()
    {
        switch (_random.Next(20))
        {
            case < 11:
                // Half the presses favour Enter, listed twice to come up two times in three over
                // Escape; the rest may be any key.
                var key = OneIn(2) ? _random.Pick([Key.Enter, Key.Enter, Key.Escape]) : _random.Pick(Enum.GetValues<Key>());
                Note($"presses {key}");
                for (var times = OneIn(5) ? 3 : 1; times > 0; times--)
                    Send(new InputEvent.KeyDown(key));
                break;
            case < 18:
                var text = _random.Pick(Texts);
                // Only the note is cut to 20 characters; the whole text is typed.
                Note($"types {text[..Math.Min(text.Length, 20)]}");
                Send(new InputEvent.Typed(text));
                break;
            case 18:
                var (width, height) = _random.Pick(Windows);
                Note($"resizes to {width} × {height}");
                Count("resizes");
                Stage.Resize(width, height);
                break;
            default:
                Note("moves out of the window");
                Send(new InputEvent.Left());
                break;
        }
    }

    private void TapAway()
    {
        var spot = Somewhere();
        // The spot is chosen once, so a burst of two to four taps lands on the same point even if
        // the first tap opened something there.
        for (var times = OneIn(5) ? _random.Next(2, 5) : 1; times > 0; times--)
            Tap(spot, framesHeld: OneIn(spot.Name.EndsWith("-version", StringComparison.Ordinal) ? 8 : 60) ? 150 : 0);
    }

    private void Tap(Node control) => Tap(Spot.On(control));

    /// <summary>
    /// Bypasses Send: with framesHeld at 0, the press and the release are queued with no frame
    /// between them.
    /// </summary>
    private void Tap(Spot spot, int framesHeld = 0)
    {
        Note($"taps {spot.Name}");
        var (pixel, pointer) = (Stage.ToPixels(spot.Point), AnyPointer());
        _app.Host.Send(new InputEvent.Pressed(pixel, pointer));
        Wait(framesHeld);
        _app.Host.Send(new InputEvent.Released(pixel, pointer));
        Drain();
    }

    /// <summary>
    /// A clumsy drag makes 1 to 9 moves, any other 4 to 9. Each point is converted to pixels anew,
    /// because Meddle may resize the window halfway.
    /// </summary>
    private void Drag(Spot from, Spot to, bool isClumsy)
    {
        Note($"drags {from.Name} to {to.Name}");
        var (pointer, moves) = (AnyPointer(), _random.Next(isClumsy ? 1 : 4, 10));
        Send(new InputEvent.Pressed(Stage.ToPixels(from.Point), pointer));
        for (var move = 1; move <= moves; move++)
        {
            Send(new InputEvent.Moved(Stage.ToPixels(Vector2.Lerp(from.Point, to.Point, (float)move / moves)), pointer));
            Wait(1);
            // TapAway draws its own pointer, which may be the very one that this drag is holding.
            if (isClumsy && OneIn(15))
                _random.Pick<Action>([Meddle, Meddle, TurnTheWheel, TapAway, () => Wait(40)])();
        }

        Send(new InputEvent.Released(Stage.ToPixels(to.Point), pointer));
        Drain();
    }

    private void Pinch()
    {
        var spot = Somewhere();
        Note($"pinches {spot.Name}");
        // The fingers stay opposite each other around the centre. Start and end offsets are drawn
        // separately, so the pinch may open, close or turn.
        var (centre, from, to) = (Stage.ToPixels(spot.Point), Offset(60), Offset(200));
        Send(new InputEvent.Pressed(centre + from, 1));
        Send(new InputEvent.Pressed(centre - from, 2));
        for (var move = 1; move <= 4; move++)
        {
            Send(new InputEvent.Moved(centre + Vector2.Lerp(from, to, move / 4f), 1));
            Send(new InputEvent.Moved(centre - Vector2.Lerp(from, to, move / 4f), 2));
        }

        foreach (var finger in OneIn(2) ? (int[])[1, 2] : [2, 1])
            Send(new InputEvent.Released(finger == 1 ? centre + to : centre - to, finger));
        Drain();
    }

    private void TurnTheWheel()
    {
        var (spot, notches) = (Somewhere(), Offset(OneIn(4) ? 40 : 4));
        Note($"wheels {notches.Y:F1} over {spot.Name}");
        Send(new InputEvent.Wheel(Stage.ToPixels(spot.Point), notches));
    }

    /// <summary>Mostly a control; else any point, even outside the window.</summary>
    private Spot Somewhere()
    {
        if (!OneIn(8) && Curiosity() is { } control)
        {
            // Half the time the exact middle; otherwise up to half the size away on each axis,
            // which stays within the control's rectangle.
            var aside = (OneIn(2) ? default : Offset(0.5f)) * control.StageRect.Size;
            return Spot.On(control) with { Point = TestStage.Middle(control) + aside };
        }

        // On a canvas 1000 wide, x runs from -550 to 550, which is 50 past either edge.
        var point = Offset(0.55f) * Stage.Canvas.StageRect.Size;
        return new Spot(point, $"{point:F0} ({Stage.Input.HitTest(point)})");
    }

    /// <summary>
    /// Each axis is drawn on its own from -most up to most, so the result fills a square, not a
    /// circle.
    /// </summary>
    private Vector2 Offset(float most) => new Vector2(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1) * most;

    private long AnyPointer() => OneIn(3) ? 1 : InputEvent.Mouse;

    /// <summary>One event in three shares its frame with the next.</summary>
    private void Send(InputEvent input)
    {
        _app.Host.Send(input);
        Wait(OneIn(3) ? 0 : 1);
    }

    private void Drain()
    {
        while (Stage.Input.HasWaiting)
            Wait(1);
    }

    /// <summary>
    /// The name serves the notes, but TapAway also reads its ending to choose how long to hold.
    /// </summary>
    private readonly record struct Spot(Vector2 Point, string Name)
    {
        public static Spot On(Node node) => new(TestStage.Middle(node), $"{ScreenOf(node)}/{node.Name}");
    }
}
