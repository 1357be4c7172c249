/*
 * Starts the built server as a separate process, waits for the line that gives its address, makes
 * one request and then stops it with a signal. A clean stop means exit code 0, a closing message
 * and a database file in the data folder. Start launches the process and ReadAddressAsync must run
 * next, since the port is not known until the server prints it.
 */
using System.Diagnostics;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Hosting;

public sealed class StandaloneRunTests
{
    private const string ReadyLine = "Local server on ";
    /// <summary>
    /// One deadline for the whole run, not for each step: the token source is created once and
    /// shared by every wait.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task The_standalone_server_stops_cleanly_on_a_signal(string signal)
    {
        // The signal is sent with kill(1); Windows has neither. A shell's background job starts with SIGINT ignored
        // and the server inherits that, so only a terminal's Ctrl+C could stop it there.
        if (OperatingSystem.IsWindows() || (signal == "INT" && InterruptIgnored()))
        {
            // Returning early counts as a pass, not as a skipped test.
            return;
        }
        using var data = new TempFolder();
        using var content = new TempFolder();
        // Port 0 lets the system pick a free port, so runs do not collide.
        using var server = Start("--port", "0", "--data", data.Path, "--content", content.Path);
        try
        {
            using var patience = new CancellationTokenSource(Patience);
            var address = await ReadAddressAsync(server, patience.Token);
            using (var http = new HttpClient { BaseAddress = new Uri(address) })
            {
                Assert.False(string.IsNullOrEmpty(await http.GetStringAsync("ver21/time/current.php", patience.Token)));
            }

            using (var kill = Process.Start("kill", ["-" + signal, server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync(patience.Token);
            }
            await server.WaitForExitAsync(patience.Token);

            Assert.Equal(0, server.ExitCode);
            // Reads what is left of the output after the ready line, which ReadAddressAsync has
            // already consumed.
            Assert.Contains("Local server stopped.", await server.StandardOutput.ReadToEndAsync(patience.Token), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(data.Path, LocalServer.Storage.ServerDatabase.FileName)));
        }
        finally
        {
            // Reached with a live process only when a step above failed or timed out; without the
            // kill the server would outlive the test run.
            if (!server.HasExited)
            {
                server.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>
    /// Linux lists ignored signals as a hexadecimal mask in which signal n is bit n-1. SIGINT is 2,
    /// hence bit 1: a mask ending in 6 has it set, one ending in 4 does not. Where the status file
    /// does not exist the answer is false and the test goes ahead.
    /// </summary>
    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        var ignored = File.Exists(status) ? File.ReadLines(status).FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal)) : null;
        const long sigintBit = 1L << 1;
        return ignored is not null
            && (long.Parse(ignored["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) & sigintBit) != 0;
    }

    private static Process Start(params string[] args)
    {
        // Prefers the dotnet host named by the environment, so the server runs on the same one as
        // the tests, and otherwise relies on the search path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LocalServer.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start)!;
    }

    private static async Task<string> ReadAddressAsync(Process server, CancellationToken cancellationToken)
    {
        // A null line means the output has closed, so the loop ends and the error output goes into
        // the exception. Lines before the ready line are dropped.
        while (await server.StandardOutput.ReadLineAsync(cancellationToken) is { } line)
        {
            if (line.StartsWith(ReadyLine, StringComparison.Ordinal))
            {
                // Keeps the text between the prefix and the next space: "Local server on X and
                // more" gives "X".
                return line[ReadyLine.Length..].Split(' ')[0];
            }
        }
        throw new InvalidOperationException("The server ended before it was listening: " + await server.StandardError.ReadToEndAsync(cancellationToken));
    }
}
