using QzGamekit;

namespace Lumora.Testing;

// A pupil's way from the first screen to the world.
public sealed partial class TestApp
{
    public bool IsInWorld => QzPrefs.IsReady && !IsShown("launcher") && Stage.Scenes.Current?.Name == "Run";

    public void AcceptPrivacy() => Tap("privacy-accept");

    /// <summary>A control, once whatever lies over it has gone, such as the overlay of the first sync.</summary>
    public Node Uncovered(string name)
    {
        Until(() => FindAll(name).Any(CanReach), $"\"{name}\" is uncovered");
        return FindAll(name).Last(CanReach);
    }

    /// <summary>Fills in the class sign-in, in place of whatever it holds, and submits it.</summary>
    public void SignIn(string pupil, string classCode = TestClassroom.ClassCode)
    {
        Tap("class-code");
        Press(Key.End);
        Retype(Find("class-code"), classCode);
        Tap("pupil-id");
        Retype(Find("pupil-id"), pupil);
        Tap("key-done");
        Tap("sign-in-submit");
    }

    /// <summary>Signs the pupil out through the world's menu, and waits for the sign-in.</summary>
    public void SignOut()
    {
        Tap("open-menu");
        Tap("menu/sign-out");
        Tap("sign-out-question/yes");
        Until(() => !QzPrefs.HasUser && FindAll("sign-in-submit").Any(CanReach), "the sign-in is shown");
    }

    /// <summary>Resets the device through the world's menu, and waits for the sign-in.</summary>
    public void Reset()
    {
        Tap("open-menu");
        Tap("menu/reset");
        Tap("reset-question/yes");
        Until(() => !QzPrefs.HasUser && FindAll("sign-in-submit").Any(CanReach), "the sign-in is shown");
    }

    /// <summary>Goes from the title to the PIN page. A new pupil takes the first avatar on offer.</summary>
    /// <param name="tutorial">The answer to the tutorial prompt, if it comes.</param>
    public void Play(bool tutorial = true)
    {
        (string Page, string Button)[] steps =
        [
            ("tutorial-prompt", tutorial ? "tutorial-play" : "tutorial-skip"),
            ("avatar-slot", "choose-avatar"),
            ("ready", "play"),
        ];
        while (!IsShown("launcher/pin"))
        {
            Until(() => IsShown("launcher/pin") || NextButton() is not null, "the launcher offers its next step");
            if (NextButton() is { } button)
                Tap(button);
        }

        // The first sync covers the launcher for a while.
        Node? NextButton() => steps.SelectMany(step => FindAll($"launcher/{step.Page}/{step.Button}")).FirstOrDefault(CanReach);
    }

    /// <param name="pin">The demo's, unless another is given.</param>
    public void EnterPin(string? pin = null)
    {
        foreach (var digit in pin ?? Settings.Secrets.DefaultPin)
            Tap($"launcher/pin/key-{digit}");
        Tap("pin-submit");
    }

    /// <summary>Takes the stored pupil from the title into the world.</summary>
    public void EnterWorld(string? pin = null, bool tutorial = true)
    {
        Play(tutorial);
        EnterPin(pin);
        Until(() => IsInWorld);

        // The banner of unread chat lies over the top bar. Tapping it away would also stop the map on its way to the avatar.
        FindAll("notification").FirstOrDefault()?.Hide();
    }

    private void Retype(Node field, string text)
    {
        foreach (var _ in field.Find<InputField>()!.Text)
            Press(Key.Backspace);
        Type(text);
    }
}
