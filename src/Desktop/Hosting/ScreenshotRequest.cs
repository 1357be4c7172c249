namespace Desktop.Hosting;

/// <summary>
/// Write the window to <paramref name="Path"/> as a PNG once <paramref name="AfterSeconds"/> of logic time has run,
/// then quit. With a <paramref name="Scene"/> the seconds count from when that scene last became active.
/// </summary>
public sealed record ScreenshotRequest(string Path, double AfterSeconds, string? Scene = null);
