using System.Net;

namespace LocalServer.Tests.Support;

/// <summary>A body sent chunked, without a declared length, as a client streaming its form would.</summary>
public sealed class ChunkedContent(byte[] body) : HttpContent
{
    public static async Task<ChunkedContent> OfAsync(HttpContent content) => new(await content.ReadAsByteArrayAsync());

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(body).AsTask();

    protected override bool TryComputeLength(out long length)
    {
        length = 0;
        return false;
    }
}
