using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>
/// Takes the secrets out of a line before it is shown: every known secret text, and the value after a secret's key
/// in a form ("password=...") or a reply ("token":"...").
/// </summary>
public static partial class LogRedaction
{
    public const string Mark = "***";

    public static string Redact(string line, IEnumerable<string?> secrets)
    {
        foreach (var secret in secrets)
        {
            if (!string.IsNullOrEmpty(secret)) line = line.Replace(secret, Mark, StringComparison.Ordinal);
        }
        return SecretValue().Replace(line, match => match.Groups["key"].Value + Mark);
    }

    [GeneratedRegex("""(?<key>\b(?:TOKEN|token|password|DEVICE_ID|checksum)(?:=|"\s*:\s*"))[^&"\s]+""")]
    private static partial Regex SecretValue();
}
