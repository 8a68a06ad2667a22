namespace Lumora.Engine.Platform;

/// <summary>The fonts, art and sounds that ship beside the program.</summary>
public static class Assets
{
    /// <param name="name">A path below the assets folder, such as "fonts/Mali-Bold.ttf".</param>
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);
}
