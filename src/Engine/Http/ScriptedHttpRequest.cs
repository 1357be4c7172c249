using System.Text;

namespace Engine.Http;

/// <summary>A request sent to the <see cref="ScriptedHttpTransport"/>; the test answers it when and how it likes.</summary>
public sealed class ScriptedHttpRequest : HttpRequest
{
    internal ScriptedHttpRequest(HttpMethod method, string url, byte[]? body) : base(method, url, body)
    {
    }

    /// <summary>The body as text; empty for a GET.</summary>
    public string BodyText => Body is null ? "" : Encoding.UTF8.GetString(Body);

    /// <summary>Answers with a status and body; a status outside 200 to 299 ends as an HTTP error.</summary>
    public void Respond(int statusCode, string text)
    {
        if (!Complete(HttpOutcome.Reply(statusCode, text))) throw AlreadyAnswered();
    }

    public void Respond(string text) => Respond(200, text);

    /// <summary>Ends the request without a reply, as a timeout or a network failure would.</summary>
    public void Fail(HttpErrorKind error)
    {
        if (error is HttpErrorKind.None or HttpErrorKind.Http)
            throw new ArgumentException("A failure without a reply is a timeout or a network error", nameof(error));
        if (!Complete(HttpOutcome.Failure(error, $"scripted {error}"))) throw AlreadyAnswered();
    }

    private InvalidOperationException AlreadyAnswered() => new($"{Method} {Url} was already answered");
}
