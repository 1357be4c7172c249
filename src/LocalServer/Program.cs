/*
 * Runs the server as a console process: parse the options, start the host, wait for a stop signal,
 * then dispose the host. Exit code 2 means unusable arguments, 1 an IOException while starting,
 * such as a missing content folder, and 0 a stop by signal.
 */
using System.Runtime.InteropServices;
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
        // Asynchronous continuations keep the shutdown after the await from running inside the
        // signal handler's TrySetResult call.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            // Cancelled so the runtime does not end the process before the server has stopped and closed the database.
            signal.Cancel = true;
            // A repeated signal finds the task already completed, which TrySetResult tolerates
            // where SetResult would throw.
            stop.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Stop);
        LocalServerHost host;
        try
        {
            host = await LocalServerHost.StartAsync(options);
        }
        catch (IOException error)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
        // Leaving this block awaits the host's disposal, so the closing message prints only after
        // the server has stopped.
        await using (host)
        {
            Console.WriteLine($"Local server on {host.BaseAddress} (game server {host.GameBaseAddress}); Ctrl+C stops it.");
            await stop.Task;
        }
        Console.WriteLine("Local server stopped.");
        return 0;
    }
}
