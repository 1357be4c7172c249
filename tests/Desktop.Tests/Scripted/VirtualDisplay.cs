using System.Diagnostics;

namespace Desktop.Tests.Scripted;

/// <summary>
/// An Xvfb server of the test's own at 1280x720, so the input it is fed reaches only the window under test and no
/// other test's window lies over it. Xvfb picks a free display number and prints it once it accepts clients.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    public static async Task<VirtualDisplay> StartAsync()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Its warnings are not this test's; they are drained only so a full pipe never stalls the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        using var deadline = new CancellationTokenSource(StartTimeout);
        try
        {
            var number = await server.StandardOutput.ReadLineAsync(deadline.Token);
            if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException($"Xvfb exited without a display (code {Exited(server)}).");
            return new VirtualDisplay(server, ":" + number.Trim());
        }
        catch
        {
            Stop(server);
            throw;
        }
    }

    public void Dispose() => Stop(_server);

    private static string Exited(Process server) => server.HasExited ? server.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";

    private static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
