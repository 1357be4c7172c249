using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Core;

namespace Game.Net;

/// <summary>
/// A request's form body. The common fields come first; every field added through it also extends the running
/// checksum text, and <see cref="AddChecksum"/> closes the form with the salted digest of that text.
/// </summary>
public sealed class NETForm
{
    public const string CLIENTLANGUAGE = "clientLanguage";
    public const string SERVER = "server";
    public const string DEVICEID = "DEVICE_ID";
    public const string TIMESTAMP = "timestamp";
    public const string UPDATECOUNT = "UPDATE_COUNT";
    public const string CHECKSUM = "checksum";

    private readonly List<KeyValuePair<string, string>> _fields = new();
    private readonly StringBuilder _checksum = new();
    private readonly string _salt;

    /// <summary>Writes the common fields; the update counter, when there is one, is raised by one.</summary>
    public NETForm(FormContext context)
    {
        _salt = context.ChecksumSalt;
        AddFieldWithChecksum(CLIENTLANGUAGE, context.Language.ToString());
        AddFieldWithChecksum(SERVER, context.ServerId);
        // The escaped id is what is summed; the form encoding applies on top of it.
        AddFieldWithChecksum(DEVICEID, Uri.EscapeDataString(context.DeviceId));
        AddFieldWithChecksum(TIMESTAMP, GetTimestamp(context.UtcNow));
        if (context.Counter is { } counter) AddFieldWithChecksum(UPDATECOUNT, counter.Next());
    }

    /// <summary>The running checksum text: every name and value added so far, run together.</summary>
    public string checksum => _checksum.ToString();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddFieldWithChecksum(string fieldName, string value)
    {
        _checksum.Append(fieldName).Append(value);
        _fields.Add(new(fieldName, value));
    }

    public void AddFieldWithChecksum(string fieldName, int value) =>
        AddFieldWithChecksum(fieldName, value.ToString(CultureInfo.InvariantCulture));

    public void AddFieldWithChecksum(string fieldName, long value) =>
        AddFieldWithChecksum(fieldName, value.ToString(CultureInfo.InvariantCulture));

    public void AddFieldWithChecksum(string fieldName, bool value) => AddFieldWithChecksum(fieldName, value ? "1" : "0");

    public void AddFieldWithChecksum(string fieldName, BigInteger value) => AddFieldWithChecksum(fieldName, BigNumber.ToWireText(value));

    /// <summary>Adds the digest field; it is not itself summed, and it is the last field of the body.</summary>
    public void AddChecksum() => _fields.Add(new(CHECKSUM, MD5.Get(_checksum + _salt)));

    /// <summary>"yyyy-MM-dd HH:mm:ss.ffffff" in UTC, microseconds included.</summary>
    public static string GetTimestamp(DateTime utcNow) =>
        utcNow.ToString("yyyy-MM-dd HH:mm:ss.ffffff", CultureInfo.InvariantCulture);

    /// <summary>The application/x-www-form-urlencoded body, fields in the order added.</summary>
    public byte[] ToBody()
    {
        var body = new StringBuilder();
        foreach (var (name, value) in _fields)
        {
            if (body.Length > 0) body.Append('&');
            body.Append(Encode(name)).Append('=').Append(Encode(value));
        }
        return Encoding.ASCII.GetBytes(body.ToString());
    }

    private static string Encode(string text) => Uri.EscapeDataString(text).Replace("%20", "+");
}
