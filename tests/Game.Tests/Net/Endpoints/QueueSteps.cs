using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

/// <summary>Steps a client through one queued request: its turn and transfer, then its reply.</summary>
internal static class QueueSteps
{
    public const string Ok = """{"resultCode":200}""";

    /// <summary>Runs to the turn of the next request and gives the body it posted.</summary>
    public static byte[] SentBody(this ClientWorld client, string path = "")
    {
        client.Host.RunFrames(2);
        var sent = Assert.Single(client.Http.Pending);
        Assert.EndsWith(path, sent.Url);
        return sent.Body!;
    }

    /// <summary>Answers the request in flight and lets its reply be handled.</summary>
    public static void Reply(this ClientWorld client, string text)
    {
        client.Http.Pending[0].Respond(text);
        client.Host.RunFrames(3);
    }
}
