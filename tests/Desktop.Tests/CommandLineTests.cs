namespace Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void ScreenshotAndSampleOptionsAreRead()
    {
        Assert.True(CommandLine.TryParse(["--screenshot", "out/a.png", "--after", "1.5", "--sample"], out var parsed, out _));

        Assert.Equal(new CommandLine("out/a.png", 1.5, true), parsed);
    }

    [Theory]
    [InlineData("--after")]
    [InlineData("--after", "soon")]
    [InlineData("--after", "-1")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    public void IncompleteOrUnknownArgumentsAreRefused(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Contains(args[0], error);
    }
}
