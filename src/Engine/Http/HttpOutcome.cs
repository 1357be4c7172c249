namespace Engine.Http;

/// <summary>How a request ended; published to the frame thread in one piece.</summary>
internal sealed record HttpOutcome(int StatusCode, string Text, HttpErrorKind Error, string ErrorMessage)
{
    public static HttpOutcome Reply(int statusCode, string text) =>
        new(statusCode, text, statusCode is >= 200 and <= 299 ? HttpErrorKind.None : HttpErrorKind.Http,
            statusCode is >= 200 and <= 299 ? "" : $"HTTP status {statusCode}");

    public static HttpOutcome Failure(HttpErrorKind error, string message) => new(0, "", error, message);
}
