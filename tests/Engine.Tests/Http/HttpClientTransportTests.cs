/*
 * Checks how the HTTP transport turns replies and failures into a finished request with an error
 * kind, a status and a text. Failures are provoked with loopback sockets, namely a server that
 * stays silent and a port nobody listens on, while replies come from a handler that answers in
 * memory. Requests start as soon as Get or PostForm is called, so most tests pass them through
 * Finished before looking at the result.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Http;
using Engine.Tests.Support;

namespace Engine.Tests.Http;

public sealed class HttpClientTransportTests
{
    // Only bounds how long a broken transport can stall the run; no assertion depends on it.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Replaces the network layer: it records the request and returns whatever the delegate builds
    /// from it.
    /// </summary>
    private sealed class CannedHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        public List<(HttpRequestMessage Message, string Body)> Received { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The body is copied while the send is still running, because the content may be
            // disposed once the request has finished.
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            Received.Add((request, body));
            return answer(request);
        }
    }

    /// <summary>
    /// The interface is cast to the concrete request to reach its Completion task. WaitAsync throws
    /// a TimeoutException after the bound, so a request that never ends fails the test instead of
    /// hanging it.
    /// </summary>
    private static async Task<IHttpRequest> Finished(IHttpRequest request)
    {
        await ((HttpRequest)request).Completion.WaitAsync(Bound);
        return request;
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_as_a_timeout()
    {
        using var server = new SilentServer();
        // The 300 milliseconds are far below the 20 second bound, so the transport's own timeout
        // ends the request.
        using var transport = new HttpClientTransport(TimeSpan.FromMilliseconds(300));

        var request = await Finished(transport.PostForm(server.Address + "/ver21/user/load.php", "a=1"u8.ToArray()));

        Assert.Equal(HttpErrorKind.Timeout, request.Error);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public async Task Disposing_the_transport_ends_requests_in_flight_and_later_ones_as_network_errors()
    {
        using var server = new SilentServer();
        // Five minutes is longer than the 20 second bound, so the request in flight can end in
        // time only because of Dispose, and its error must be Network and not Timeout.
        var transport = new HttpClientTransport(TimeSpan.FromMinutes(5));
        var inFlight = transport.Get(server.Address + "/a");

        transport.Dispose();
        var afterwards = transport.Get(server.Address + "/b");

        Assert.Equal(HttpErrorKind.Network, (await Finished(inFlight)).Error);
        Assert.Equal(HttpErrorKind.Network, (await Finished(afterwards)).Error);
    }

    [Fact]
    public async Task A_closed_port_ends_as_a_network_error()
    {
        // Port 0 lets the system choose a free port. Stopping the listener then leaves a port
        // number where a connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var transport = new HttpClientTransport();

        var request = await Finished(transport.Get($"http://127.0.0.1:{port}/base/Url_English.data"));

        Assert.Equal(HttpErrorKind.Network, request.Error);
    }

    [Theory]
    [InlineData(200, HttpErrorKind.None)]
    [InlineData(201, HttpErrorKind.None)]
    [InlineData(404, HttpErrorKind.Http)]
    [InlineData(500, HttpErrorKind.Http)]
    public async Task A_reply_keeps_its_status_and_text(int status, HttpErrorKind expected)
    {
        var handler = new CannedHandler(_ => new HttpResponseMessage((HttpStatusCode)status)
        {
            Content = new StringContent("{\"resultCode\":200,\"name\":\"가나\"}", Encoding.UTF8),
        });
        using var transport = new HttpClientTransport(handler: handler);

        var request = await Finished(transport.Get("http://127.0.0.1/x"));

        // A 404 or 500 counts as an Http error, yet its status and text must still be readable.
        // The Korean text also checks that the body is decoded as UTF-8.
        Assert.Equal(expected, request.Error);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal("{\"resultCode\":200,\"name\":\"가나\"}", request.Text);
    }

    [Fact]
    public async Task A_form_post_sends_the_body_as_url_encoded()
    {
        var handler = new CannedHandler(_ => new HttpResponseMessage(HttpStatusCode.OK));
        using var transport = new HttpClientTransport(handler: handler);
        var form = new FormBody();
        form.Add("nick name", "가");

        await Finished(transport.PostForm("https://example.org/ver21/user/nick.php", form.ToBytes()));

        var (message, body) = Assert.Single(handler.Received);
        Assert.Equal(HttpMethod.Post, message.Method);
        Assert.Equal(FormBody.ContentType, message.Content!.Headers.ContentType!.MediaType);
        // The space becomes a plus sign, and 가 becomes its three UTF-8 bytes EA B0 80.
        Assert.Equal("nick+name=%EA%B0%80", body);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/a")]
    [InlineData("not a url")]
    public void An_address_that_is_not_http_ends_at_once_as_a_network_error(string url)
    {
        using var transport = new HttpClientTransport();

        var request = transport.Get(url);

        // There is no await here: a refused address must already be done when Get returns, without
        // any connection attempt.
        Assert.True(request.IsDone);
        Assert.Equal(HttpErrorKind.Network, request.Error);
    }
}
