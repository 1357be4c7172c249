using Microsoft.Extensions.Logging;

namespace LocalServer;

/// <summary>Settings of one local server run. Everything has a default that plays against the bundled content.</summary>
public sealed class LocalServerOptions
{
    /// <summary>Development salt shared with the client's default settings; exactly 21 printable ASCII characters.</summary>
    public const string DefaultChecksumSalt = "FistBreakerLocalSalt1";

    /// <summary>Development key of the local store's receipt signatures, shared with the client's default settings.</summary>
    public const string DefaultReceiptKey = "FistBreakerLocalReceiptKey";

    /// <summary>Loopback port to listen on; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>Folder of the database; null uses the user's local data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder served as the content server; null serves the content copied beside the program.</summary>
    public string? ContentDirectory { get; init; }

    public string ChecksumSalt { get; init; } = DefaultChecksumSalt;

    /// <summary>Key of the HMAC-SHA256 that signs store receipts; only receipts it verifies are accepted.</summary>
    public string ReceiptKey { get; init; } = DefaultReceiptKey;

    /// <summary>Clients below this version are told to update before they may play.</summary>
    public string MinimumClientVersion { get; init; } = "0";

    /// <summary>Clients below this version are told an update exists.</summary>
    public string LatestClientVersion { get; init; } = "0";

    public bool Maintenance { get; init; }

    public string MaintenanceMessage { get; init; } = "The server is under maintenance.";

    // The standalone server's composition default; tests and the desktop pass their own.
#pragma warning disable RS0030
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    public RequestLimits Limits { get; init; } = new();

    public LogLevel MinimumLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>
    /// Skill rows a member joining this server starts with: learned at level 0, in the first deck in this order,
    /// with every deck slot unlocked. Empty (the default) for a plain new member; for unattended runs and tests.
    /// </summary>
    public IReadOnlyList<int> StarterDeck { get; init; } = [];

    /// <summary>
    /// The coupons this server redeems, each once per member. Kept in the server's settings, never in the content it
    /// serves, so the codes are not handed to every client. Empty by default.
    /// </summary>
    public IReadOnlyList<Game.Endpoints.Account.CouponReward> Coupons { get; init; } = [];

    /// <summary>A member joining this server starts as the master of a small clan; off by default, for unattended runs.</summary>
    public bool StarterClan { get; init; }

    /// <summary>Whether a member joining this server starts with boxes in its slots; off by default, for unattended runs and tests.</summary>
    public bool StarterBoxes { get; init; }

    /// <summary>
    /// Whether a member joining this server starts with today's check-in already taken, so the check-in panel does
    /// not open over the lobby by itself on the first day; off by default, for unattended runs and tests.
    /// </summary>
    public bool CheckedInToday { get; init; }
}
