using System.Net.Http.Headers;
using Engine.Http;
using Microsoft.AspNetCore.TestHost;

namespace EndToEnd.Tests;

/// <summary>
/// The local server's request pipeline in memory: every request is answered before <see cref="Get"/> or
/// <see cref="PostForm"/> returns, so the routine waiting on it resumes on the next frame, the same frame every run.
/// The host part of an address is ignored; every request reaches the one server.
/// </summary>
public sealed class InMemoryTransport(TestServer server) : IHttpTransport, IDisposable
{
    private readonly ScriptedHttpTransport _requests = new();
    private readonly HttpClient _client = server.CreateClient();

    public IHttpRequest Get(string url) => Answer((ScriptedHttpRequest)_requests.Get(url), null);

    public IHttpRequest PostForm(string url, byte[] body) => Answer((ScriptedHttpRequest)_requests.PostForm(url, body), body);

    public void Dispose() => _client.Dispose();

    private ScriptedHttpRequest Answer(ScriptedHttpRequest request, byte[]? body)
    {
        using var message = new HttpRequestMessage(request.Method, new Uri(request.Url).PathAndQuery);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue(FormBody.ContentType);
        }
        // Off the test's context, so the server's continuations never wait for the thread this call holds.
        var (status, text) = Task.Run(async () =>
        {
            using var response = await _client.SendAsync(message);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }).GetAwaiter().GetResult();
        request.Respond(status, text);
        return request;
    }
}
