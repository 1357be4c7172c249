using System.Net.Http.Headers;
using Engine.Diagnostics;

namespace Engine.Http;

/// <summary>
/// The real transport on <see cref="HttpClient"/>. Each request runs on the thread pool with its own time limit and
/// ends as a timeout when no full reply arrived within it. Only absolute http and https addresses are requested;
/// anything else ends at once as a network error. Disposing ends every request still in flight as a network error.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient _client;
    private readonly CancellationTokenSource _shutdown = new();

    public HttpClientTransport(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        Timeout = timeout is { } given && given > TimeSpan.Zero ? given : DefaultTimeout;
        // The per-request limit below governs; the client's own would report as a plain cancellation.
        _client = new HttpClient(handler ?? new SocketsHttpHandler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; }

    public IHttpRequest Get(string url) => Start(new HttpRequest(HttpMethod.Get, url, null));

    public IHttpRequest PostForm(string url, byte[] body) => Start(new HttpRequest(HttpMethod.Post, url, body));

    public void Dispose()
    {
        _shutdown.Cancel();
        _client.Dispose();
        _shutdown.Dispose();
    }

    private HttpRequest Start(HttpRequest request)
    {
        if (!IsWebAddress(request.Url, out var uri))
        {
            request.Complete(HttpOutcome.Failure(HttpErrorKind.Network, $"not an http or https address: {request.Url}"));
            return request;
        }
        _ = Task.Run(() => SendAsync(request, uri));
        return request;
    }

    private async Task SendAsync(HttpRequest request, Uri uri)
    {
        try
        {
            // Inside the guard: after Dispose the shutdown source is gone and this throws, ending the request.
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
            limit.CancelAfter(Timeout);
            using var message = new HttpRequestMessage(request.Method, uri);
            if (request.Body is not null)
            {
                message.Content = new ByteArrayContent(request.Body);
                message.Content.Headers.ContentType = new MediaTypeHeaderValue(FormBody.ContentType);
            }
            using var response = await _client.SendAsync(message, limit.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            request.Complete(HttpOutcome.Reply((int)response.StatusCode, text));
        }
        catch (OperationCanceledException) when (!_shutdown.IsCancellationRequested)
        {
            request.Complete(HttpOutcome.Failure(HttpErrorKind.Timeout, $"no reply within {Timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception exception)
        {
            // Whatever broke the transfer, the request must end, or the routine waiting on it would wait for ever.
            request.Complete(HttpOutcome.Failure(HttpErrorKind.Network, exception.Message));
        }
        if (request.Error != HttpErrorKind.None) Log.Debug($"HTTP {request.Method} {uri.GetLeftPart(UriPartial.Path)} failed: {request.ErrorMessage}");
    }

    private static bool IsWebAddress(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
