namespace Lumora.Testing;

/// <summary>Where tests leave pictures for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The repository's folder of build output.</summary>
    public static string Folder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is { Name: not "artifacts" })
                folder = folder.Parent;
            return folder?.FullName ?? AppContext.BaseDirectory;
        }
    }

    public static string Screen(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "screens")).FullName, name + ".png");
}
