using Engine.Settings;
using Game.Core;

namespace Game.Boot;

/// <summary>
/// The game's installation settings: <c>content.host</c> (host and port; absent means the embedded server),
/// <c>server.https</c> (true to reach that host and its servers over https), <c>request.timeout</c> (seconds),
/// <c>checksum.salt</c>, <c>store.package</c>, <c>store.receipt_key</c>, <c>link.social</c> and <c>link.developer</c>
/// (the maker's pages), and <c>console.open-on-error</c>.
/// </summary>
public static class GameSettingsReader
{
    public static GameSettings From(InstallationSettings settings)
    {
        var defaults = new GameSettings();
        var timeout = settings.GetDouble("request.timeout", defaults.RequestTimeoutSeconds);
        return new GameSettings
        {
            ContentHost = settings.GetString("content.host") is { Length: > 0 } host ? host : null,
            UseHttps = settings.GetBool("server.https", defaults.UseHttps),
            RequestTimeoutSeconds = timeout > 0 ? (float)timeout : defaults.RequestTimeoutSeconds,
            ChecksumSalt = settings.GetString("checksum.salt", defaults.ChecksumSalt),
            StorePackageId = settings.GetString("store.package", defaults.StorePackageId),
            SocialPageUrl = settings.GetString("link.social", defaults.SocialPageUrl),
            DeveloperPageUrl = settings.GetString("link.developer", defaults.DeveloperPageUrl),
            StoreReceiptKey = settings.GetString("store.receipt_key", defaults.StoreReceiptKey),
            ConsoleOpensOnError = settings.GetBool("console.open-on-error", defaults.ConsoleOpensOnError),
        };
    }
}
