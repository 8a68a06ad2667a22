using Microsoft.Extensions.Configuration;

namespace Lumora.Classroom;

/// <summary>Where the classroom listens and keeps its files, what it asks of callers, and the PIN that pupils start with.</summary>
public sealed record ClassroomSettings(
    string Url, string DataFolder, string AccessToken, string ContentSpaceId, string ContentToken, string DefaultPin)
{
    /// <summary>Reads classroom.json, overridden by LUMORA_ environment variables and then by the command line.</summary>
    /// <exception cref="ClassroomException">A setting is missing or malformed.</exception>
    public static ClassroomSettings Load(params string[] args)
    {
        var settings = Read(args);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new ClassroomSettings(
            Required("Urls"),
            settings["DataFolder"] is { Length: > 0 } folder ? folder : Path.Combine(home, "Lumora", "Classroom"),
            Required("Secrets:AccessToken"),
            Required("Secrets:ContentSpaceId"),
            Required("Secrets:ContentToken"),
            Required("Secrets:DefaultPin"));

        string Required(string key) =>
            settings[key] is { Length: > 0 } value ? value : throw new ClassroomException($"The setting {key} is missing.");
    }

    public override string ToString() => $"{Url} in {DataFolder}";

    private static IConfiguration Read(string[] args)
    {
        try
        {
            return new ConfigurationBuilder()
                .SetBasePath(AppContext.BaseDirectory)
                .AddJsonFile("classroom.json", optional: true)
                .AddEnvironmentVariables("LUMORA_")
                .AddCommandLine(args)
                .Build();
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            throw new ClassroomException($"The settings cannot be read: {e.Message}");
        }
    }
}
