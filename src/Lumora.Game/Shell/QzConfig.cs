namespace QzGamekit.Game;

/// <summary>Shows the app's version, and knows whether a newer one has been published.</summary>
public sealed class QzConfig : Component
{
    public readonly View view = new();

    /// <param name="global">The published version: two to four numbers with dots between.</param>
    public static bool IsDeprecated(string global) => Version.Parse(global) > Version.Parse(QzPrefs.VERSION_CODE);

    protected override void OnEnable()
    {
        foreach (var label in view.builds)
            label?.Text = "v" + QzPrefs.VERSION_CODE;
    }

    public sealed class View
    {
        public Label?[] builds = [];
    }
}
