using Engine.Diagnostics;

namespace TestSupport;

/// <summary>
/// The error lines of the running test. A test that means to log an error declares it with <see cref="Expect"/>;
/// any other error line, or a declared one that never came, fails the test when it ends.
/// </summary>
public static class ErrorLines
{
    private static readonly AsyncLocal<Recorder?> Current = new();

    /// <summary>Declares that an error line containing <paramref name="fragment"/> is part of this test.</summary>
    public static void Expect(string fragment) =>
        (Current.Value ?? throw new InvalidOperationException("No test is recording error lines.")).Expected.Add(fragment);

    internal static IDisposable Begin()
    {
        var recorder = new Recorder();
        Current.Value = recorder;
        recorder.Scope = Log.BeginFlowScope(recorder);
        return recorder;
    }

    private sealed class Recorder : ILogSink, IDisposable
    {
        private readonly List<string> _lines = new();

        public List<string> Expected { get; } = new();

        public IDisposable? Scope { get; set; }

        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Error) lock (_lines) _lines.Add(message);
        }

        public void Dispose()
        {
            Scope?.Dispose();
            Current.Value = null;
            string[] lines;
            lock (_lines) lines = _lines.ToArray();
            var unexpected = lines.Where(line => !Expected.Any(line.Contains)).ToList();
            var missing = Expected.Where(fragment => !lines.Any(line => line.Contains(fragment, StringComparison.Ordinal))).ToList();
            if (unexpected.Count == 0 && missing.Count == 0) return;
            var report = unexpected.Select(line => "unexpected error line: " + line)
                .Concat(missing.Select(fragment => "expected error line never came: " + fragment));
            throw new Xunit.Sdk.XunitException(string.Join(Environment.NewLine, report));
        }
    }
}
