using QzGamekit;

namespace Lumora.Tests.Launcher;

/// <summary>The pupil's own files, damaged while nobody was signed in, never keep the pupil out.</summary>
public sealed class DamagedWhileAwayTests
{
    public enum Harm
    {
        /// <summary>One character of the cipher text is another.</summary>
        Cipher,

        /// <summary>Cut in the middle.</summary>
        Cut,
    }

    [Theory]
    [InlineData(Harm.Cipher)]
    [InlineData(Harm.Cut)]
    public void A_pupil_whose_files_were_damaged_signs_in_and_gets_back_what_the_class_holds(Harm harm)
    {
        using var app = TestApp.SignedIn("s02");
        var (coins, stars) = (QzPrefs.GetCoin(), QzPrefs.GetMapSheets("M-0002")?.ToString());
        app.SignOut();

        var folder = Path.Combine(app.Settings.DataFolder, "t01_s02", QzPrefs.VERSION + "JSON");
        foreach (var file in Directory.GetFiles(folder, "*.aes"))
        {
            var text = File.ReadAllText(file);
            File.WriteAllText(file, harm switch
            {
                Harm.Cipher => text[..(text.Length / 2)] + (text[text.Length / 2] == 'A' ? 'B' : 'A') + text[(text.Length / 2 + 1)..],
                _ => text[..(text.Length / 2)],
            });
        }

        app.AllowReports("");
        app.SignIn("s02");
        app.EnterWorld(tutorial: false);
        Assert.Equal((coins, stars), (QzPrefs.GetCoin(), QzPrefs.GetMapSheets("M-0002")?.ToString()));
    }

    /// <summary>
    /// A kill while the sign-in stores the pupil leaves only part of the pupil stored, and the files fetched before it
    /// already moved into the pupil's folder. The next start forgets that sign-in without a word, and asks for it again.
    /// </summary>
    [Fact]
    public void A_sign_in_that_a_kill_cut_short_is_asked_for_again()
    {
        using var app = TestApp.SignedIn("s02");
        var coins = QzPrefs.GetCoin();

        // What the preferences hold after a kill between the sign-in's first step and its last.
        QzPrefs.SetCoin(0);
        QzPrefs.BeginSignIn();
        app.Restart();
        app.Find("sign-in");
        Assert.False(QzPrefs.HasUser);

        app.SignIn("s02");
        app.EnterWorld(tutorial: false);
        Assert.Equal(coins, QzPrefs.GetCoin());
    }
}
