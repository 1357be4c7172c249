namespace Engine.Http;

/// <summary>Sends requests without blocking the caller; each returns at once with a request to poll.</summary>
public interface IHttpTransport
{
    IHttpRequest Get(string url);

    /// <summary>Posts an already url-encoded body (see <see cref="FormBody"/>) as <c>application/x-www-form-urlencoded</c>.</summary>
    IHttpRequest PostForm(string url, byte[] body);
}
