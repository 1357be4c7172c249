/*
 * Checks how GameSettingsReader turns named text values into GameSettings, by reading an empty
 * dictionary for the defaults and a filled one for the overrides.
 */
using Engine.Settings;
using Game.Boot;
using Game.Core;

namespace Game.Tests.Boot;

public sealed class GameSettingsReaderTests
{
    /// <summary>
    /// The lookup passed last answers null for every name, so the values come from the dictionary
    /// alone and not from the machine that runs the test.
    /// </summary>
    private static GameSettings Read(Dictionary<string, string> values) =>
        GameSettingsReader.From(new InstallationSettings(values, "APP_", _ => null));

    [Fact]
    public void Every_key_is_read_and_https_is_off_unless_asked_for()
    {
        var defaults = Read(new Dictionary<string, string>());
        var set = Read(new Dictionary<string, string>
        {
            ["content.host"] = "cdn.example:8443",
            ["server.https"] = "true",
            ["request.timeout"] = "7.5",
            ["checksum.salt"] = "another21characterslt",
            ["store.package"] = "org.example.game",
            ["link.social"] = "https://social.example/maker",
            ["link.developer"] = "https://store.example/maker",
            ["store.receipt_key"] = "another key",
            ["console.open-on-error"] = "true",
        });

        // With no keys at all there is no content host, plain HTTP is used and requests time out
        // after 15 seconds. These three are what an installation gets if it sets nothing.
        Assert.Equal((null, false, 15f), (defaults.ContentHost, defaults.UseHttps, defaults.RequestTimeoutSeconds));
        Assert.Equal(("cdn.example:8443", true, 7.5f, "another21characterslt", "org.example.game", "another key"),
            (set.ContentHost, set.UseHttps, set.RequestTimeoutSeconds, set.ChecksumSalt, set.StorePackageId, set.StoreReceiptKey));
        Assert.Equal(("https://social.example/maker", "https://store.example/maker", true), (set.SocialPageUrl, set.DeveloperPageUrl, set.ConsoleOpensOnError));
        Assert.False(defaults.ConsoleOpensOnError);
        // Compared with a fresh GameSettings and not with a literal, so the default can change in
        // one place without breaking this test.
        Assert.Equal(new GameSettings().StoreReceiptKey, defaults.StoreReceiptKey);
    }
}
