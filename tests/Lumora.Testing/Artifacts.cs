namespace Lumora.Testing;

/// <summary>Where tests leave pictures for people to look at.</summary>
public static class Artifacts
{
    public static string Screen(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is { Name: not "artifacts" })
            folder = folder.Parent;

        var screens = Directory.CreateDirectory(Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "screens"));
        return Path.Combine(screens.FullName, name + ".png");
    }
}
