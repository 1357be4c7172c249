namespace Desktop.Hosting;

/// <summary>Write the window to <paramref name="Path"/> as a PNG once <paramref name="AfterSeconds"/> of logic time has run, then quit.</summary>
public sealed record ScreenshotRequest(string Path, double AfterSeconds);
