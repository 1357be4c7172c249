using System.Text;
using Engine.Core;
using Game.Core;

namespace Game.Net.Gateway;

/// <summary>
/// Client of the platform gateway: posts a function name and a sealed JSON text, and reports the opened answer through
/// <see cref="OnZorviResponse"/>. One instance, kept across scenes; nothing in the game sends through it yet.
/// </summary>
public sealed class OrbZorviRest : SingletonComponent<OrbZorviRest>
{
    public const int ivSize = 32;
    public const string serviceName = "vornhold";
    public const string EmptyResponse = "request error : response length <= 0";
    private const int ChunkBytes = 4096;

    // The platform's standard validation of the certificate chain and host name applies; nothing overrides it.
    private static readonly HttpClient Client = new();

    public event OrbZorviRestDelegate? OnZorviResponse;

    public string url => World.Services.Get<GameSettings>().GatewayUrl;

    private string ZorviKey => World.Services.Get<GameSettings>().GatewayPassPhrase;

    /// <summary>The registered client, or a new one on an object of its own that is kept across scenes.</summary>
    public static OrbZorviRest Obtain(World world)
    {
        if (Instance is { } live) return live;
        if (world.FindObjectOfType<OrbZorviRest>() is { } found) return found;
        var container = world.CreateObject(nameof(OrbZorviRest));
        container.KeepAcrossScenes = true;
        return container.AddComponent<OrbZorviRest>();
    }

    /// <summary>Blocks the calling thread until the answer has been reported.</summary>
    public void post(int id, string funcName, string jsonStr) => HttpsPost(id, funcName, jsonStr);

    /// <summary>Connection failures, HTTP errors and answers that are not sealed texts reach the caller as exceptions.</summary>
    public void HttpsPost(int id, string funcName, string jsonStr)
    {
        var data = OrbCrypt.AESEncrypt256(jsonStr, ZorviKey, ivSize);
        using var request = getRequest();
        // The gateway reads the values unescaped, Base64 characters included.
        var body = "serviceName=" + serviceName + "&function=" + funcName + "&data=" + data + "&length=" + jsonStr.Length;
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        using var response = Client.Send(request);
        response.EnsureSuccessStatusCode();
        var answer = ReadAll(response.Content.ReadAsStream());
        if (OnZorviResponse is not { } listeners) return;
        listeners(id, answer.Length == 0 ? EmptyResponse : OrbCrypt.AESDecrypt256(Encoding.UTF8.GetString(answer), ZorviKey, ivSize));
    }

    public HttpRequestMessage getRequest() => new(HttpMethod.Post, url);

    private static byte[] ReadAll(Stream stream)
    {
        using var memory = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0) memory.Write(chunk, 0, read);
        return memory.ToArray();
    }
}
