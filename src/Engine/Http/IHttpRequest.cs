namespace Engine.Http;

/// <summary>
/// A request in flight, polled by the frame thread (a routine waits until <see cref="IsDone"/>). The other members
/// are meaningful once it is done.
/// </summary>
public interface IHttpRequest
{
    string Url { get; }

    bool IsDone { get; }

    /// <summary>The reply's status, 0 when no reply arrived.</summary>
    int StatusCode { get; }

    /// <summary>The reply body as text (also for an error status); empty when no reply arrived.</summary>
    string Text { get; }

    HttpErrorKind Error { get; }

    /// <summary>Why the request failed, for logs; empty on success.</summary>
    string ErrorMessage { get; }
}
