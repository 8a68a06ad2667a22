namespace QzGamekit.Game;

/// <summary>A background that shows one of its themes, drawn by lot. A top and the bottom of the same index make a theme.</summary>
public sealed class QzBGThemeSwitcher : Component
{
    public Node?[] m_ThemeTops = [];
    public Node?[] m_ThemeBottoms = [];

    protected override void OnStart()
    {
        var count = Math.Min(m_ThemeTops.Length, m_ThemeBottoms.Length);
        if (count == 0)
            return;

        var theme = Stage.Random.Next(count);
        m_ThemeTops[theme]?.Show();
        m_ThemeBottoms[theme]?.Show();
    }
}
