using System.Globalization;
using System.Text;

namespace Game.Core;

/// <summary>
/// Values that belong to an installation rather than to the game. The defaults play against the embedded
/// local server; a settings file or the environment may replace them.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Host (and port) of the content server; null means the embedded local server.</summary>
    public string? ContentHost { get; init; }

    /// <summary>The 21-character checksum salt the game server holds as well.</summary>
    public string ChecksumSalt { get; init; } = "FistBreakerLocalSalt1";

    /// <summary>Reach the content host and the game servers of its list over https rather than plain HTTP.</summary>
    public bool UseHttps { get; init; }

    /// <summary>A request with no reply by then takes the network-error path.</summary>
    public float RequestTimeoutSeconds { get; init; } = 15f;

    /// <summary>The store package id behind the review and update links.</summary>
    public string StorePackageId { get; init; } = "com.fistbreaker.game";

    /// <summary>The maker's page on a social network, opened from the settings page.</summary>
    public string SocialPageUrl { get; init; } = "https://fistbreaker.example/social";

    /// <summary>The maker's page of games in the store, opened from the settings page.</summary>
    public string DeveloperPageUrl { get; init; } = "https://fistbreaker.example/games";

    /// <summary>The log console opens by itself for an error line; for development installations.</summary>
    public bool ConsoleOpensOnError { get; init; }

    /// <summary>The platform gateway's HTTPS address; none is configured by default.</summary>
    public string GatewayUrl { get; init; } = "";

    /// <summary>The pass phrase the gateway's texts are sealed with.</summary>
    public string GatewayPassPhrase { get; init; } = "PLOWSTAR";

    /// <summary>Key of the local store's receipt signatures; the local server holds the same default.</summary>
    public string StoreReceiptKey { get; init; } = "FistBreakerLocalReceiptKey";

    // The salt, the pass phrase and the receipt key stay out of the text form, so settings written to the log leak none of them.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append("ContentHost = ").Append(ContentHost)
            .Append(", UseHttps = ").Append(UseHttps)
            .Append(", RequestTimeoutSeconds = ").Append(RequestTimeoutSeconds.ToString(CultureInfo.InvariantCulture))
            .Append(", StorePackageId = ").Append(StorePackageId)
            .Append(", SocialPageUrl = ").Append(SocialPageUrl)
            .Append(", DeveloperPageUrl = ").Append(DeveloperPageUrl)
            .Append(", ConsoleOpensOnError = ").Append(ConsoleOpensOnError)
            .Append(", GatewayUrl = ").Append(GatewayUrl);
        return true;
    }
}
