using QzGamekit.Game;

namespace Lumora.Screens.Quiz;

/// <summary>The landscape behind the normal quiz: a sky and a ground, of one theme for each run of the game.</summary>
internal static class QuizBackdrop
{
    private static readonly string[] Themes = ["meadow", "beach", "blossom"];

    public static Node Build()
    {
        Node[] skies = [.. Themes.Select(theme => Layer($"{theme}-sky", isSolid: true).Fill())];
        Node[] grounds = [.. Themes.Select(theme => Layer($"{theme}-ground", isSolid: false).AlongBottom().High(120))];
        return new QzBGThemeSwitcher { m_ThemeTops = skies, m_ThemeBottoms = grounds }.Named("landscape").Fill().Holding([.. skies, .. grounds]);
    }

    private static Node Layer(string name, bool isSolid) =>
        new Picture($"backdrops/{name}") { Fit = Picture.Fitting.Stretch, IsSolid = isSolid }.Named(name).Hidden();
}
