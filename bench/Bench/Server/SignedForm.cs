/*
 * Builds a form body from a fixed list of fields and signs it: Common fills the list, Checksum
 * hashes it, and the digest is appended as the last field.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using LocalServer;

namespace Bench.Server;

/// <summary>The common fields of a tokenless request and the checksum over them with the local server's salt.</summary>
internal static class SignedForm
{
    public static FormUrlEncodedContent Common(TimeProvider clock, string server, string deviceId, int updateCount)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("clientLanguage", "English"),
            new("server", server),
            new("DEVICE_ID", deviceId),
            new("timestamp", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.ffffff", CultureInfo.InvariantCulture)),
            new("UPDATE_COUNT", updateCount.ToString(CultureInfo.InvariantCulture)),
        };
        // The argument is evaluated before Add runs, so the digest covers the five fields above
        // and not itself.
        fields.Add(new("checksum", Checksum(fields)));
        return new FormUrlEncodedContent(fields);
    }

#pragma warning disable CA5351 // The protocol's checksum is MD5, as the client computes it.
    /// <summary>
    /// Joins each key and value in list order with no separators, then appends the salt, so
    /// reordering the fields changes the digest.
    /// </summary>
    private static string Checksum(IEnumerable<KeyValuePair<string, string>> fields) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(fields.Select(f => f.Key + f.Value)) + LocalServerOptions.DefaultChecksumSalt)));
#pragma warning restore CA5351
}
