/*
 * Loads QzSettings with command line arguments on top of the shipped file and checks the values or
 * the refusal. A malformed value must raise a QzSettingsException that names its key, and for
 * addresses also says what was wrong. The last test ties those messages to the README, so changing
 * the wording of a message can break it.
 */
using QzGamekit;

namespace Lumora.Tests.Kit;

public class SettingsTests
{
    [Fact]
    public void TheCommandLineOverridesTheShippedFile()
    {
        // Three ways of giving a value: as the next argument, after an equals sign, and empty. An
        // empty push address is accepted, and the CDN address loses its closing slash.
        var settings = QzSettings.Load("--Services:CdnUrl", "https://cdn.example/", "--Services:PushUrl=", "--DataFolder", "pupils");

        Assert.Equal(("https://cdn.example", ""), (settings.Services.CdnUrl, settings.Services.PushUrl));
        Assert.Equal(Path.GetFullPath("pupils"), settings.DataFolder);
        Assert.Equal("dragon", settings.Product.AvatarGroupIds[14]);
        Assert.DoesNotContain(settings.Secrets.AccessToken, settings.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The default pin is four Thai digits, which Unicode counts as digits, so a check for digits
    /// in general would let it pass.
    /// </summary>
    [Theory]
    [InlineData("Services:DatabaseUrl", "")]
    [InlineData("Services:DatabaseUrl", "http://school.example")]
    [InlineData("Services:FunctionsUrl", "functions/{region}")]
    [InlineData("Services:PushUrl", "https://push.example?key=1")]
    [InlineData("Product:StorePageUrl", "file:///bin/sh")]
    [InlineData("Product:AvatarGroupIds", "fox,,cat")]
    [InlineData("Classroom:Embedded", "perhaps")]
    [InlineData("Secrets:AccessToken", " ")]
    [InlineData("Secrets:FileIv", "00FF")]
    [InlineData("Secrets:DefaultPin", "๑๒๓๔")]
    public void AMalformedSettingIsNamed(string key, string value)
    {
        var refusal = Assert.Throws<QzSettingsException>(() => QzSettings.Load($"--{key}={value}"));

        Assert.Contains(key, refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In "#?x" the question mark belongs to the fragment, and "?a#b" has both a query and a
    /// fragment; either way the message speaks of the fragment.
    /// </summary>
    [Theory]
    [InlineData("Services:PushUrl", "https://push.example?key=1", "without a query")]
    [InlineData("Services:CdnUrl", "https://cdn.example/#maps", "without a fragment")]
    [InlineData("Services:DatabaseUrl", "http://127.0.0.1:47820/db#?x", "without a fragment")]
    [InlineData("Services:FunctionsUrl", "https://functions.example/{region}?a#b", "without a fragment")]
    public void AServiceAddressIsRefusedForWhatItHolds(string key, string value, string words)
    {
        var refusal = Assert.Throws<QzSettingsException>(() => QzSettings.Load($"--{key}={value}"));

        Assert.Contains($"The setting {key} must be an address {words}", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheReadmeGivesTheFormOfEachSecretThatHasOne()
    {
        var readme = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(Artifacts.Folder)!, "README.md"));

        foreach (var key in new[] { "Secrets:FileIv", "Secrets:DefaultPin" })
        {
            // A lone question mark is malformed for both secrets. The form is whatever the refusal
            // says after " must be ", without the full stop.
            var form = Assert.Throws<QzSettingsException>(() => QzSettings.Load($"--{key}=?")).Message.Split(" must be ")[1].TrimEnd('.');
            // The key's last part is matched with its closing backtick, so one row may cover
            // several secrets while a longer name that merely begins alike does not match.
            var row = Assert.Single(readme, line => line.StartsWith("| `Secrets:", StringComparison.Ordinal) && line.Contains($"{key.Split(':')[1]}`", StringComparison.Ordinal));
            Assert.Contains(form, row, StringComparison.Ordinal);
        }
    }
}
