using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The built desktop program running in its own process; disposing it ends the process if it still runs.</summary>
public sealed class DesktopProcess : IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private DesktopProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _errors = process.StandardError.ReadToEndAsync();
    }

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public bool HasExited => _process.HasExited;

    /// <summary>Starts <c>dotnet Desktop.dll</c> with the arguments; <paramref name="environment"/> entries set to null are removed.</summary>
    public static DesktopProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            // Away from the repository: the program finds its content beside itself, not above the current folder.
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new DesktopProcess(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start."));
    }

    /// <summary>Runs the program to its end, within <see cref="Timeout"/>.</summary>
    public static async Task<Outcome> RunAsync(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var run = Start(arguments, environment);
        return await run.WaitForExitAsync(Timeout);
    }

    /// <summary>Waits for the program to end by itself; past <paramref name="timeout"/> it is ended and this throws.</summary>
    public async Task<Outcome> WaitForExitAsync(TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            await _process.WaitForExitAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not exit within {timeout}.");
        }
        return new Outcome(_process.ExitCode, await _output, await _errors);
    }

    /// <summary>Ends the program now and returns what it wrote, for a failure's message.</summary>
    public async Task<Outcome> StopAsync()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
        return new Outcome(_process.ExitCode, await _output, await _errors);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
