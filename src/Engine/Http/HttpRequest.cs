namespace Engine.Http;

/// <summary>
/// A request as sent (method, address, body) and its outcome. The transfer completes it from any thread once; the
/// frame thread sees either nothing or the whole outcome.
/// </summary>
public class HttpRequest : IHttpRequest
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private HttpOutcome? _outcome;

    internal HttpRequest(HttpMethod method, string url, byte[]? body)
    {
        Method = method;
        Url = url;
        Body = body;
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    /// <summary>The form body of a POST; null for a GET.</summary>
    public byte[]? Body { get; }

    public bool IsDone => Volatile.Read(ref _outcome) is not null;

    public int StatusCode => Volatile.Read(ref _outcome)?.StatusCode ?? 0;

    public string Text => Volatile.Read(ref _outcome)?.Text ?? "";

    public HttpErrorKind Error => Volatile.Read(ref _outcome)?.Error ?? HttpErrorKind.None;

    public string ErrorMessage => Volatile.Read(ref _outcome)?.ErrorMessage ?? "";

    /// <summary>Completes when the request is done; for awaiting code off the frame thread (tests, tools).</summary>
    internal Task Completion => _completion.Task;

    /// <summary>Records the outcome; a request ends once, so later outcomes are ignored and false is returned.</summary>
    internal bool Complete(HttpOutcome outcome)
    {
        if (Interlocked.CompareExchange(ref _outcome, outcome, null) is not null) return false;
        _completion.SetResult();
        return true;
    }
}
