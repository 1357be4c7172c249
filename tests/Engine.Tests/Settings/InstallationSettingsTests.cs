/*
 * Checks how installation settings are merged from a text file and environment variables, and how
 * values are converted. Load writes the given text to a file in the test's temporary directory and
 * reads it back, taking variables from the _environment dictionary instead of the real
 * environment. Variables must therefore be put there before Load is called.
 */
using Engine.Settings;
using Engine.Tests.Support;

namespace Engine.Tests.Settings;

public sealed class InstallationSettingsTests : TemporaryDirectoryTest
{
    private readonly Dictionary<string, string?> _environment = new();

    private InstallationSettings Load(string fileText)
    {
        var path = Files.File(InstallationSettings.DefaultFileName);
        File.WriteAllText(path, fileText);
        // A name missing from the dictionary gives null, which stands for an unset variable.
        return InstallationSettings.Load(path, "APP_", name => _environment.GetValueOrDefault(name));
    }

    [Fact]
    public void Environment_variables_override_the_file_key_by_key()
    {
        // A key is looked up with the prefix, in capitals and with its dot as an underscore:
        // content.host becomes APP_CONTENT_HOST.
        _environment["APP_CONTENT_HOST"] = "10.0.0.5:8080";
        _environment["APP_WINDOW_WIDTH"] = "1920";

        var settings = Load("""
            # installation
            content.host = 127.0.0.1:5000
            request.timeout=20
            font=/usr/share/fonts/a=b.ttc
            not a setting
            """);

        Assert.Equal("10.0.0.5:8080", settings.GetString("content.host", ""));
        Assert.Equal(20.0, settings.GetDouble("request.timeout", 15));
        Assert.Equal(1920, settings.GetInt("window.width", 1280));
        // Only the first equals sign separates key from value, so the one inside the path
        // survives.
        Assert.Equal("/usr/share/fonts/a=b.ttc", settings.GetString("font", ""));
        Assert.Null(settings.GetString("not a setting"));
    }

    /// <summary>
    /// NaN is refused even though a double can hold it, and an empty value counts as missing.
    /// </summary>
    [Theory]
    [InlineData("request.timeout=fifteen")]
    [InlineData("request.timeout=NaN")]
    [InlineData("request.timeout=")]
    [InlineData("")]
    public void A_missing_or_unparsable_value_gives_the_default(string fileText)
    {
        var settings = Load(fileText);

        Assert.Equal(15.0, settings.GetDouble("request.timeout", 15));
        Assert.Equal(3, settings.GetInt("request.timeout", 3));
        Assert.True(settings.GetBool("request.timeout", true));
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("off", false)]
    [InlineData("1", true)]
    [InlineData("FALSE", false)]
    public void Flags_read_the_common_spellings(string text, bool expected)
    {
        // The default is the opposite of the expected value, so a spelling that is not recognised
        // fails the test.
        Assert.Equal(expected, Load("fullscreen=" + text).GetBool("fullscreen", !expected));
    }

    [Fact]
    public void A_missing_file_leaves_only_the_environment()
    {
        _environment["APP_LOG_LEVEL"] = "Debug";

        var settings = InstallationSettings.Load(Files.File("absent.conf"), "APP_", name => _environment.GetValueOrDefault(name));

        // A hyphen in the key becomes an underscore too, and the absent file raises no error.
        Assert.Equal("Debug", settings.GetString("log-level", "Info"));
    }
}
