/*
 * Builds one immutable record of everything a deployment decides. Load layers three sources into a
 * configuration; From hands it to a QzSettingsReader, which checks each value as it is read.
 * Values are read in the order of the constructor arguments, so the first bad setting ends the
 * load and is the one that the exception names.
 */
using Microsoft.Extensions.Configuration;

namespace QzGamekit;

/// <summary>What a deployment decides: where the files and the services are, the secrets, and the product's names.</summary>
public sealed record QzSettings(
    string DataFolder,
    bool EmbeddedClassroom,
    QzServiceSettings Services,
    QzSecretSettings Secrets,
    QzProductSettings Product)
{
    private const string FileName = "appsettings.json";

    /// <summary>Reads the file beside the program, then the LUMORA_ environment variables, then the command line.</summary>
    /// <exception cref="QzSettingsException">A setting is missing or malformed.</exception>
    public static QzSettings Load(params string[] commandLine)
    {
        try
        {
            using var configuration = new ConfigurationManager();
            // A later source overrides an earlier one key by key: LUMORA_Product__Name replaces
            // Product:Name of the file, and --Product:Name=X replaces both. The file may be
            // absent, as the other two can supply the settings.
            configuration
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, FileName), optional: true)
                .AddEnvironmentVariables("LUMORA_")
                .AddCommandLine(commandLine);
            return From(configuration);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
        {
            // Covers failures of the sources themselves, such as broken JSON. A
            // QzSettingsException from From derives straight from Exception, so it passes this
            // filter unchanged.
            throw new QzSettingsException($"The settings cannot be read: {e.Message}");
        }
    }

    /// <exception cref="QzSettingsException">A setting is missing or malformed.</exception>
    public static QzSettings From(IConfiguration configuration)
    {
        var read = new QzSettingsReader(configuration);
        // Only three settings may be left out: the folder and the flag have fallbacks, and a blank
        // PushUrl becomes an empty text. FileIv takes 32 digits because two hexadecimal digits
        // make one of its 16 bytes.
        return new QzSettings(
            read.Folder("DataFolder") ?? DefaultDataFolder(),
            read.Flag("Classroom:Embedded", fallback: true),
            new QzServiceSettings(
                read.ServiceUrl("Services:FunctionsUrl"),
                read.ServiceUrl("Services:DatabaseUrl"),
                read.ServiceUrl("Services:StorageUrl"),
                read.ServiceUrl("Services:ContentUrl"),
                read.ServiceUrl("Services:CdnUrl"),
                read.IsSet("Services:PushUrl") ? read.ServiceUrl("Services:PushUrl") : ""),
            new QzSecretSettings
            {
                AccessToken = read.Text("Secrets:AccessToken"),
                ContentSpaceId = read.Text("Secrets:ContentSpaceId"),
                ContentToken = read.Text("Secrets:ContentToken"),
                FilePassphrase = read.Text("Secrets:FilePassphrase"),
                FileIv = read.Characters("Secrets:FileIv", 32, char.IsAsciiHexDigit, "hexadecimal digits"),
                DefaultPin = read.Characters("Secrets:DefaultPin", 4, char.IsAsciiDigit, "digits"),
                PinSuffix = read.Text("Secrets:PinSuffix"),
            },
            new QzProductSettings(
                read.Text("Product:Name"),
                read.Url("Product:StorePageUrl"),
                read.Text("Product:FinalFightMapId"),
                read.Text("Product:DefaultAvatarId"),
                read.List("Product:AvatarGroupIds")));
    }

    /// <summary>
    /// Without DoNotVerify, a profile folder that does not exist yet would come back as an empty
    /// text, and the result would be a path relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Lumora");
}
