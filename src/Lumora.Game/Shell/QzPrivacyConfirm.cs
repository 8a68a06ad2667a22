using QzGamekit.Game;

namespace QzGamekit;

/// <summary>The two answers of a privacy prompt: accept, or leave the app.</summary>
public sealed class QzPrivacyConfirm : Component
{
    public readonly Signal sentPrivacyConfirmRequest = new();

    /// <summary>The first word made of nothing but digits and dots, or "".</summary>
    public static string GetVersionNumber(string version) =>
        version.Split(' ').FirstOrDefault(word => word.All(letter => char.IsAsciiDigit(letter) || letter == '.'), "");

    public void RequestPrivacyAuthorization() => sentPrivacyConfirmRequest.Raise();

    public void MakeClickSound(AudioClip? clip) => QzObjectReferences.PlayClick(clip);

    public void QuizApp() => Stage.Host.Quit();
}
