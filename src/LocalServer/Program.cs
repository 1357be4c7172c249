using LocalServer.Hosting;

namespace LocalServer;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        LocalServerOptions options;
        try
        {
            options = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or OverflowException)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 2;
        }
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, press) =>
        {
            press.Cancel = true;
            stop.TrySetResult();
        };
        await using var host = await LocalServerHost.StartAsync(options);
        Console.WriteLine($"Local server on {host.BaseAddress} (game server {host.GameBaseAddress}); Ctrl+C stops it.");
        await stop.Task;
        return 0;
    }
}
