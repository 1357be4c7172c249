using System.Diagnostics;
using Engine.Diagnostics;

namespace Desktop.Fonts;

/// <summary>Finds the font file: the configured one, else Noto Sans CJK through fontconfig.</summary>
public static class FontLocator
{
    public const string Family = "Noto Sans CJK JP";

    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(10);

    public static string? Find(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (File.Exists(configured)) return configured;
            Log.Warning($"Configured font file '{configured}' does not exist; asking fontconfig instead.");
        }
        return AskFontconfig();
    }

    private static string? AskFontconfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", Family])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            // The read may still be draining the pipe when the process has exited, so it gets its own wait.
            if (!process.WaitForExit(FontconfigTimeout) || !output.Wait(FontconfigTimeout)) return null;
            var path = output.Result.Trim();
            // fontconfig always answers with its best match; only a CJK family is any use here.
            return File.Exists(path) && path.Contains("CJK", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
