/*
 * Recomputes a form's checksum from its fields and the salt, and compares it with the one
 * received. The result depends on arrival order, which RequestForm.Fields keeps.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Protocol;

/// <summary>
/// Checks the closing checksum field: lowercase hex MD5 of every earlier name and value run together, then the salt.
/// </summary>
public sealed class ChecksumVerifier(string salt)
{
    public bool IsValid(RequestForm form)
    {
        var fields = form.Fields;
        // The checksum must come last and follow at least one other field.
        if (fields.Count < 2 || fields[^1].Name != CommonFields.Checksum)
        {
            return false;
        }
        // Compared as bytes; a received text of another length, or in uppercase hex, simply fails.
        var expected = Encoding.ASCII.GetBytes(Compute(fields.Take(fields.Count - 1)));
        var received = Encoding.UTF8.GetBytes(fields[^1].Value);
        return CryptographicOperations.FixedTimeEquals(expected, received);
    }

    [SuppressMessage("Security", "CA5351", Justification = "The protocol's checksum is MD5, as the client computes it.")]
    public string Compute(IEnumerable<FormField> fields)
    {
        var text = new StringBuilder();
        foreach (var field in fields)
        {
            // No separators: a=1 and b=2 with salt S hash "a1b2S".
            text.Append(field.Name).Append(field.Value);
        }
        text.Append(salt);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
