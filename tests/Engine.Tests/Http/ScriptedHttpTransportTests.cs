/*
 * Checks the scripted transport that lets other tests play the server. Each call to Get or
 * PostForm adds a request to Sent, and it stays in Pending until the test answers it with Respond
 * or Fail. PendingTo finds an unanswered request by a part of its address.
 */
using Engine.Http;

namespace Engine.Tests.Http;

public sealed class ScriptedHttpTransportTests
{
    [Fact]
    public void Requests_can_be_answered_out_of_order_and_each_keeps_its_own_reply()
    {
        var transport = new ScriptedHttpTransport();
        var load = transport.PostForm("http://127.0.0.1/ver21/user/load.php", "TOKEN=t"u8.ToArray());
        var list = transport.Get("http://127.0.0.1/base/Url_English.data");
        var join = transport.PostForm("http://127.0.0.1/ver21/user/join.php", []);

        transport.PendingTo("join.php").Respond("{\"resultCode\":200}");
        transport.PendingTo("Url_").Fail(HttpErrorKind.Timeout);

        Assert.False(load.IsDone);
        Assert.True(join.IsDone);
        Assert.Equal("{\"resultCode\":200}", join.Text);
        Assert.Equal(HttpErrorKind.Timeout, list.Error);
        // Two of the three requests are answered, so the same object that PostForm returned must
        // be the one left over.
        Assert.Same(load, Assert.Single(transport.Pending));

        // Sent keeps the order of the calls whatever the order of the answers, so index 0 is still
        // the load request.
        transport.Sent[0].Respond(500, "oops");
        Assert.Equal(HttpErrorKind.Http, load.Error);
        Assert.Equal("TOKEN=t", transport.Sent[0].BodyText);
        Assert.Equal([HttpMethod.Post, HttpMethod.Get, HttpMethod.Post], transport.Sent.Select(request => request.Method));
    }

    [Fact]
    public void A_request_is_answered_only_once()
    {
        var transport = new ScriptedHttpTransport();
        transport.Get("http://127.0.0.1/a");
        var request = transport.Sent[0];
        request.Respond("first");

        Assert.Throws<InvalidOperationException>(() => request.Respond("second"));
        // An answered request is no longer pending, so looking it up fails as well.
        Assert.Throws<InvalidOperationException>(() => transport.PendingTo("/a"));
        Assert.Equal("first", request.Text);
    }
}
