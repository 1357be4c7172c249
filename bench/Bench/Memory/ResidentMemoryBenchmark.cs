using System.Diagnostics;
using Desktop.Hosting;
using Bench.Probes;
using LocalServer;

namespace Bench.Memory;

/// <summary>
/// Resident memory of the desktop game after 60 s of unattended play in its window: the desktop program run twice at
/// once, with its embedded local server and against a local server in this process, each in a home folder of its
/// own, so the server's share is the difference; each run's memory is split by what it maps. Target: 200 MB with the
/// server in the process, as the game runs by default.
/// </summary>
internal static class ResidentMemoryBenchmark
{
    private const int PlaySeconds = 60;
    private const int StartSeconds = 3;
    private const double TargetMegabytes = 200;

    public static int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("fist-breaker-memory-");
        var server = LocalServerHost.StartAsync(new LocalServerOptions { Port = 0, DataDirectory = Path.Combine(folder.FullName, "server") })
            .GetAwaiter().GetResult();
        try
        {
            using var embedded = StartDesktop(folder, "embedded", contentHost: null);
            using var external = StartDesktop(folder, "external", server.HostAndPort);
            Thread.Sleep(TimeSpan.FromSeconds(StartSeconds + PlaySeconds));
            var with = MappedMemory.Of(embedded.Id);
            var without = MappedMemory.Of(external.Id);
            embedded.Kill(entireProcessTree: true);
            external.Kill(entireProcessTree: true);
            embedded.WaitForExit();
            external.WaitForExit();
            Console.WriteLine($"memory: resident after {PlaySeconds} s of unattended play, MB (with the embedded server, with the server in another process)");
            foreach (var group in MappedMemory.Groups) Console.WriteLine($"  {group,-24} {Megabytes(with[group]),7:F1} {Megabytes(without[group]),7:F1}");
            Console.WriteLine($"  {"total",-24} {Megabytes(with.TotalKilobytes),7:F1} {Megabytes(without.TotalKilobytes),7:F1}");
            Console.WriteLine($"  the server's share: {Megabytes(with.TotalKilobytes - without.TotalKilobytes):F1} MB");
            Verdict.AtMost($"memory resident after {PlaySeconds} s of play", Megabytes(with.TotalKilobytes), "MB", TargetMegabytes, "F0");
            return 0;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }

    private static Process StartDesktop(DirectoryInfo folder, string name, string? contentHost)
    {
        var home = Directory.CreateDirectory(Path.Combine(folder.FullName, name));
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Desktop"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "--auto-start", "--auto-play", "--screenshot", Path.Combine(home.FullName, "shot.png"), "--after", $"{PlaySeconds * 2}" })
        {
            start.ArgumentList.Add(arg);
        }
        // Its own home: its preferences, database and logs stay in the temporary folder.
        start.Environment["HOME"] = home.FullName;
        start.Environment.Remove("XDG_CONFIG_HOME");
        start.Environment.Remove("XDG_DATA_HOME");
        if (contentHost is not null) start.Environment["FISTBREAKER_CONTENT_HOST"] = contentHost;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        // Drained, so a full pipe never stalls the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static double Megabytes(long kilobytes) => kilobytes / 1024.0;
}
