/*
 * Turns argument pairs and two environment values into a LocalServerOptions. Parse first gathers
 * every pair by name, then converts and checks the values, and looks for unknown names last, so a
 * bad port is reported before a misspelt option. Failures surface as ArgumentException,
 * FormatException or OverflowException, which the entry point catches by type.
 */
using System.Globalization;
using System.Net;
using LocalServer.Game.Endpoints;

namespace LocalServer.Hosting;

/// <summary>
/// Reads "--port N", "--data DIR", "--content DIR", "--min-version V", "--latest-version V" and "--maintenance TEXT".
/// The salt and the receipt key come from the environment (never the command line, which other users can see).
/// </summary>
public static class CommandLine
{
    public const string SaltVariable = "FIST_BREAKER_CHECKSUM_SALT";
    public const string ReceiptKeyVariable = "FIST_BREAKER_RECEIPT_KEY";

    public static LocalServerOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // Steps by two because each name takes the next argument as its value, whatever that looks
        // like; a name left at the end without one is refused.
        for (var i = 0; i < args.Count; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count)
            {
                throw new ArgumentException($"Expected \"--name value\" at \"{args[i]}\".");
            }
            // The key drops the two dashes, and a repeated option keeps its last value.
            values[args[i][2..]] = args[i + 1];
        }
        var defaults = new LocalServerOptions();
        // NumberStyles.None admits digits only, so "-1" or " 80" throws FormatException, while a
        // number past the int range throws OverflowException. An absent port becomes 0.
        var portNumber = values.TryGetValue("port", out var port) ? int.Parse(port, NumberStyles.None, CultureInfo.InvariantCulture) : 0;
        if (portNumber > IPEndPoint.MaxPort)
        {
            throw new ArgumentException($"Port {portNumber} is above {IPEndPoint.MaxPort}.");
        }
        // Giving the option at all turns maintenance on, even with an empty text; only its absence
        // leaves the default message.
        var maintenance = values.GetValueOrDefault("maintenance");
        var options = new LocalServerOptions
        {
            Port = portNumber,
            DataDirectory = values.GetValueOrDefault("data"),
            ContentDirectory = values.GetValueOrDefault("content"),
            ChecksumSalt = environment(SaltVariable) ?? defaults.ChecksumSalt,
            ReceiptKey = environment(ReceiptKeyVariable) ?? defaults.ReceiptKey,
            MinimumClientVersion = values.GetValueOrDefault("min-version", defaults.MinimumClientVersion),
            LatestClientVersion = values.GetValueOrDefault("latest-version", defaults.LatestClientVersion),
            Maintenance = maintenance is not null,
            MaintenanceMessage = maintenance ?? defaults.MaintenanceMessage,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Information,
        };
        // Checks the versions after defaults are filled in, so an unreadable one stops the start.
        foreach (var version in new[] { options.MinimumClientVersion, options.LatestClientVersion })
        {
            if (!ClientVersion.TryParse(version, out _))
            {
                throw new ArgumentException($"\"{version}\" is not a dotted version.");
            }
        }
        var unknown = values.Keys.Except(["port", "data", "content", "min-version", "latest-version", "maintenance"]).FirstOrDefault();
        return unknown is null ? options : throw new ArgumentException($"Unknown option \"--{unknown}\".");
    }
}
