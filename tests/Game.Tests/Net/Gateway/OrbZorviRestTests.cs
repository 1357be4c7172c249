/*
 * Runs the gateway client against a real HTTP listener on the loopback address. Client() points
 * the settings at the listener and collects the answers the client raises; GatewayAsync plays the
 * server for one request, opening the posted data and replying with whatever the test's function
 * returns. A test starts the gateway task first, posts from another thread, then awaits the
 * gateway so that errors on that side also fail the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;
using Game.Core;
using Game.Net.Gateway;

namespace Game.Tests.Net.Gateway;

public sealed class OrbZorviRestTests : IDisposable
{
    private const string Key = "PLOWSTAR";
    private readonly HttpListener _listener = new();
    private readonly string _url;
    private readonly World _world = new();

    public OrbZorviRestTests()
    {
        // Binding to port 0 makes the system choose a free port. The listener's prefix needs an
        // actual number, so it is read here and the probe stopped before the listener takes the
        // port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _url = $"http://127.0.0.1:{port}/gateway/";
        _listener.Prefixes.Add(_url);
        _listener.Start();
    }

    // The client is the one instance of its kind; each test ends it so the next one gets its own.
    public void Dispose()
    {
        // The instance may be missing if a test failed before obtaining the client.
        OrbZorviRest.Instance?.GameObject.Destroy();
        _world.RunFrame(1f / 60);
        _listener.Close();
    }

    /// <summary>Answers one request: opens its data, checks it, and answers with what the reply function makes of it.</summary>
    private async Task<string> GatewayAsync(Func<string, string> reply)
    {
        var context = await _listener.GetContextAsync();
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        // Splitting at the first equals sign only keeps the Base64 padding at the end of the data.
        // Values are used exactly as posted, without unescaping.
        var fields = body.Split('&').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        var opened = OrbCrypt.AESDecrypt256(fields["data"], Key, OrbZorviRest.ivSize).TrimEnd('\0');
        var answer = Encoding.UTF8.GetBytes(reply(opened));
        await context.Response.OutputStream.WriteAsync(answer);
        context.Response.Close();
        return $"{fields["serviceName"]}|{fields["function"]}|{fields["length"]}|{opened}";
    }

    /// <summary>
    /// The settings must be in the world's services before the client is obtained, and the handler
    /// attached before a post, or an answer could be missed.
    /// </summary>
    private (OrbZorviRest Client, List<(int, string)> Answers) Client()
    {
        _world.Services.Set(new GameSettings { GatewayUrl = _url });
        var client = OrbZorviRest.Obtain(_world);
        var answers = new List<(int, string)>();
        client.OnZorviResponse += (id, text) => answers.Add((id, text));
        return (client, answers);
    }

    [Fact]
    public async Task A_request_and_its_answer_make_the_round_trip_sealed()
    {
        var (client, answers) = Client();
        var gateway = GatewayAsync(opened => OrbCrypt.AESEncrypt256("{\"echo\":" + opened + "}", Key, OrbZorviRest.ivSize));

        await Task.Run(() => client.post(7, "profile.get", "{\"name\":\"가나다\"}"));

        // The length field counts characters and not UTF-8 bytes: this text has 14 characters,
        // though its three Korean ones take 3 bytes each.
        Assert.Equal("vornhold|profile.get|14|{\"name\":\"가나다\"}", await gateway);
        // No frame is run after the post, so the answer has to be raised before post returns.
        var (id, text) = Assert.Single(answers);
        Assert.Equal((7, "{\"echo\":{\"name\":\"가나다\"}}"), (id, text.TrimEnd('\0')));
    }

    [Fact]
    public async Task A_tampered_answer_is_reported_as_nothing_and_an_empty_one_as_an_error()
    {
        var (client, answers) = Client();
        var tampered = GatewayAsync(_ =>
        {
            var bytes = Convert.FromBase64String(OrbCrypt.AESEncrypt256("{\"coins\":1}", Key, OrbZorviRest.ivSize));
            // Changes a cipher byte, so the HMAC no longer matches and opening gives an empty
            // string. That is what the handler receives, with the request's id.
            bytes[3] ^= 0x40;
            return Convert.ToBase64String(bytes);
        });
        await Task.Run(() => client.post(1, "f", "{}"));
        await tampered;
        // GatewayAsync serves a single request, so the second post needs a new one.
        var empty = GatewayAsync(_ => "");
        await Task.Run(() => client.post(2, "f", "{}"));
        await empty;

        Assert.Equal([(1, ""), (2, OrbZorviRest.EmptyResponse)], answers);
    }
}
