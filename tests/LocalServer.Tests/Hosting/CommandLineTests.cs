/*
 * Checks how CommandLine.Parse turns arguments into LocalServerOptions, with the environment
 * passed in as a lookup function so that no test touches the real variables.
 */
using LocalServer.Hosting;

namespace LocalServer.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_and_the_salt_variable_are_read()
    {
        var options = CommandLine.Parse(
            ["--port", "5100", "--data", "/tmp/d", "--content", "/tmp/c", "--min-version", "1.1", "--maintenance", "Soon back"],
            name => name == CommandLine.SaltVariable ? "from-the-environment!" : null);

        Assert.Equal(5100, options.Port);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/c", options.ContentDirectory);
        Assert.Equal("1.1", options.MinimumClientVersion);
        Assert.True(options.Maintenance);
        Assert.Equal("Soon back", options.MaintenanceMessage);
        Assert.Equal("from-the-environment!", options.ChecksumSalt);
    }

    /// <summary>
    /// With no arguments and no salt variable the port stays 0 and the salt falls back to the
    /// built-in one.
    /// </summary>
    [Fact]
    public void Defaults_play_against_the_bundled_content()
    {
        var options = CommandLine.Parse([], _ => null);

        Assert.Equal(0, options.Port);
        Assert.Null(options.DataDirectory);
        Assert.False(options.Maintenance);
        Assert.Equal(LocalServerOptions.DefaultChecksumSalt, options.ChecksumSalt);
        Assert.Equal(21, options.ChecksumSalt.Length);
    }

    /// <summary>
    /// In order: an option without its value, a salt given as an argument although it is read only
    /// from the environment, a name without dashes, a port one above the highest (65535), a version
    /// that is not a number, and a version with an empty part.
    /// </summary>
    [Theory]
    [InlineData("--port")]
    [InlineData("--salt", "x")]
    [InlineData("port", "1")]
    [InlineData("--port", "65536")]
    [InlineData("--min-version", "abc")]
    [InlineData("--latest-version", "1..2")]
    public void Bad_arguments_are_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(args, _ => null));
    }
}
