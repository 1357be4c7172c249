using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Tests.Support;

/// <summary>
/// Builds a request body the way the client does: the common fields, the caller's fields, then the checksum over
/// every name and value run together followed by the salt.
/// </summary>
public sealed class ClientForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public static ClientForm Common(string deviceId, DateTimeOffset utcNow, int? updateCount = null, string server = "1")
    {
        var form = new ClientForm()
            .Add("clientLanguage", "English")
            .Add("server", server)
            .Add("DEVICE_ID", deviceId)
            .Add("timestamp", utcNow.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.ffffff", CultureInfo.InvariantCulture));
        return updateCount is { } count ? form.Add("UPDATE_COUNT", count.ToString(CultureInfo.InvariantCulture)) : form;
    }

    public ClientForm Add(string name, string value)
    {
        _fields.Add(new(name, value));
        return this;
    }

    public ClientForm Signed(string salt) => Add("checksum", Checksum(_fields, salt));

    public static string Checksum(IEnumerable<KeyValuePair<string, string>> fields, string salt)
    {
        var text = string.Concat(fields.Select(field => field.Key + field.Value)) + salt;
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    public FormUrlEncodedContent ToContent() => new(_fields);

    public Task<byte[]> ToBodyAsync() => ToContent().ReadAsByteArrayAsync();
}
