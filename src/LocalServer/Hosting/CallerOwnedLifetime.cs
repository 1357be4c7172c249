using Microsoft.Extensions.Hosting;

namespace LocalServer.Hosting;

/// <summary>
/// Takes no process signals: a client that embeds the server keeps its own Ctrl+C and SIGTERM (the default lifetime
/// would swallow them and stop only the server), and the standalone run handles them in its entry point.
/// </summary>
internal sealed class CallerOwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
