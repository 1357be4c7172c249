namespace Desktop.Tests;

public sealed class SmokeTests
{
    [DisplayFact]
    public async Task ScreenshotOfTheSampleSceneHasTheWindowSizeAndContent()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-shot-");
        try
        {
            var path = Path.Combine(folder.FullName, "nested", "shot.png");
            var outcome = await DesktopProcess.RunAsync(["--sample", "--screenshot", path, "--after", "1"], Isolated(folder));

            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
            var png = PngReader.Read(await File.ReadAllBytesAsync(path));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: the frame looks blank");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public async Task ScreenshotOfTheTitleAgainstTheEmbeddedServerHasContent()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-title-");
        try
        {
            var path = Path.Combine(folder.FullName, "title.png");
            var outcome = await DesktopProcess.RunAsync(["--screenshot", path, "--after", "3"], Isolated(folder));

            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
            Assert.Contains("/base/Url_", outcome.Output + outcome.Errors);
            var png = PngReader.Read(await File.ReadAllBytesAsync(path));
            Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: the title looks blank");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task WithoutADisplayItExitsWithCodeTwoAndSaysWhy()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-nodisplay-");
        try
        {
            var environment = new Dictionary<string, string?>(Isolated(folder)) { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            var outcome = await DesktopProcess.RunAsync(["--screenshot", Path.Combine(folder.FullName, "x.png")], environment);

            Assert.Equal(2, outcome.ExitCode);
            Assert.Contains("No display", outcome.Errors);
            Assert.False(File.Exists(Path.Combine(folder.FullName, "x.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Keeps the run's logs and settings out of the user's own folders.</summary>
    private static Dictionary<string, string?> Isolated(DirectoryInfo folder) => new()
    {
        ["XDG_DATA_HOME"] = Path.Combine(folder.FullName, "data"),
        ["XDG_CONFIG_HOME"] = Path.Combine(folder.FullName, "config"),
    };
}
