using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Http;
using Engine.Routines;
using Game.Net;

namespace Game.Boot;

/// <summary>
/// The start-up requests, sent outside the request queue: each waits for its own transfer and leaves the body in
/// a <see cref="ReplyText"/>, empty when the transfer failed or timed out.
/// </summary>
public static class StartupHttp
{
    public static IEnumerator IeGet(World world, string url, ReplyText reply) =>
        IeWait(world.Services.Get<IHttpTransport>().Get(url), reply);

    public static IEnumerator IePost(World world, string url, NETForm form, ReplyText reply) =>
        IeWait(world.Services.Get<IHttpTransport>().PostForm(url, form.ToBody()), reply);

    /// <summary>Waits for a request asked for earlier, then reads it.</summary>
    public static IEnumerator IeWait(IHttpRequest request, ReplyText reply)
    {
        yield return Wait.Until(() => request.IsDone);
        Read(request, reply);
    }

    /// <summary>Reads a finished request into the reply.</summary>
    public static void Read(IHttpRequest request, ReplyText reply)
    {
        if (request.Error != HttpErrorKind.None) Log.Warning($"{request.Url} ended with {request.Error} {request.StatusCode}");
        reply.Text = request.Error == HttpErrorKind.None ? request.Text : "";
        reply.IsDone = true;
    }
}
