using Engine.Http;

namespace EndToEnd.Tests;

/// <summary>A client's transport that counts the forms it posted by path, so a test can stop the client right after one.</summary>
public sealed class PostCountingTransport(IHttpTransport inner) : IHttpTransport, IDisposable
{
    private readonly List<string> _posted = [];

    public int Posted(string path) => _posted.Count(url => url.EndsWith(path, StringComparison.Ordinal));

    public IHttpRequest Get(string url) => inner.Get(url);

    public IHttpRequest PostForm(string url, byte[] body)
    {
        _posted.Add(url);
        return inner.PostForm(url, body);
    }

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
