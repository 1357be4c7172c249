namespace Engine.Http;

/// <summary>
/// A transport for tests: it records every request and answers none by itself, so a test can answer them in any
/// order and inspect what was sent. Frame-thread only.
/// </summary>
public sealed class ScriptedHttpTransport : IHttpTransport
{
    private readonly List<ScriptedHttpRequest> _sent = new();

    /// <summary>Every request in the order sent, answered or not.</summary>
    public IReadOnlyList<ScriptedHttpRequest> Sent => _sent;

    /// <summary>Every request to an address ending with <paramref name="path"/>, in the order sent.</summary>
    public IReadOnlyList<ScriptedHttpRequest> SentTo(string path) =>
        _sent.Where(request => request.Url.EndsWith(path, StringComparison.Ordinal)).ToList();

    /// <summary>The requests not answered yet, oldest first.</summary>
    public IReadOnlyList<ScriptedHttpRequest> Pending => _sent.Where(request => !request.IsDone).ToList();

    public IHttpRequest Get(string url) => Record(new ScriptedHttpRequest(HttpMethod.Get, url, null));

    public IHttpRequest PostForm(string url, byte[] body) => Record(new ScriptedHttpRequest(HttpMethod.Post, url, body));

    /// <summary>The oldest unanswered request whose address contains <paramref name="urlPart"/>.</summary>
    public ScriptedHttpRequest PendingTo(string urlPart) =>
        _sent.FirstOrDefault(request => !request.IsDone && request.Url.Contains(urlPart, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"No unanswered request to an address containing \"{urlPart}\"");

    private ScriptedHttpRequest Record(ScriptedHttpRequest request)
    {
        _sent.Add(request);
        return request;
    }
}
