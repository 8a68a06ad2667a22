using Words = Lumora.Screens.Captions.Shell;

namespace Lumora.Screens.Shell;

/// <summary>Asks before the device's data is wiped.</summary>
internal static class ResetQuestion
{
    public static Popup Build(Action reset) => Controls.Question(Words.Reset, Words.ResetQuestion, Words.ResetNow, "trash", reset);
}
