using Words = Lumora.Screens.Captions.Launcher;

namespace Lumora.Screens.Shell;

/// <summary>Asks before the pupil is signed out.</summary>
internal static class SignOutQuestion
{
    public static Popup Build(Action signOut) =>
        Controls.Question(Words.SwitchPupil, Words.SignOutQuestion, Words.SignOut, "sign-out", signOut);
}
