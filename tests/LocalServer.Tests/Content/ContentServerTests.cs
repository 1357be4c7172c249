/*
 * Tests the content side of the local server at two levels. The HTTP tests start a ServerFixture,
 * write files into its content folder and compare what is served; the resolver tests call
 * ContentPath directly on a temporary folder. Between them they fix which paths lead to a file,
 * which are refused, and where the {HOST} marker is filled in.
 */
using System.Net;
using LocalServer.Content;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Content;

public sealed class ContentServerTests
{
    [Fact]
    public async Task The_server_list_names_this_server_as_its_load_balancer()
    {
        await using var server = await ServerFixture.StartAsync();
        // Both rows carry the marker, so each occurrence must be replaced by the address and port
        // the server is running on.
        server.Content.Write("base/Url_Korean.data", "1\t{HOST}\t서버\tKR\tOpen\n2\t{HOST}\tTwo\tKR\tNew\n");

        var list = await server.Http.GetStringAsync("base/Url_Korean.data");

        var host = server.Host.HostAndPort;
        Assert.StartsWith("127.0.0.1:", host, StringComparison.Ordinal);
        Assert.Equal($"1\t{host}\t서버\tKR\tOpen\n2\t{host}\tTwo\tKR\tNew\n", list);
    }

    [Theory]
    [InlineData("ver23/map/Korean.data")]
    [InlineData("ver23/rune/English.json")]
    public async Task Data_files_are_served_as_stored(string path)
    {
        await using var server = await ServerFixture.StartAsync();
        // The marker is put in on purpose: outside the server list it must come back untouched.
        var stored = "row\t{HOST}\t가\n";
        server.Content.Write(path, stored);

        var served = await server.Http.GetStringAsync(path);

        Assert.Equal(stored, served);
    }

    /// <summary>
    /// The slashes are escaped as %2F so that the HTTP client does not fold the dots away before
    /// sending. The last two rows stay inside the content folder: one names a directory, the other
    /// a real file under a folder that is not served.
    /// </summary>
    [Theory]
    [InlineData("ver23/missing.data")]
    [InlineData("ver23/..%2F..%2Fsecret.txt")]
    [InlineData("ver23/%2E%2E%2Fbase%2F..%2F..%2Fsecret.txt")]
    [InlineData("ver23/map")]
    [InlineData("other/secret.txt")]
    public async Task Paths_outside_the_content_files_are_not_found(string path)
    {
        await using var server = await ServerFixture.StartAsync();
        server.Content.Write("ver23/map/Korean.data", "x");
        // The file really exists beside the content folder, exactly where the escaped paths lead:
        // from ver23 two steps up. A 404 therefore means refusal and not a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(server.Content.Path)!, "secret.txt"), "secret");
        server.Content.Write("other/secret.txt", "secret");

        using var response = await server.Http.GetAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// The resolver is called directly because an HTTP client would tidy up plain dots first.
    /// Spelling counts as well as target: "ver23/./map" and "ver23//map" would lead to the existing
    /// file, yet they give null like the real escapes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../secret.txt")]
    [InlineData("ver23/../../secret.txt")]
    [InlineData("ver23/./map/Korean.data")]
    [InlineData("ver23//map/Korean.data")]
    [InlineData("/etc/passwd")]
    [InlineData("ver23\\..\\..\\secret.txt")]
    [InlineData("ver23/map/Korean.data\0")]
    public void The_resolver_refuses_every_escape(string relative)
    {
        using var content = new TempFolder();
        content.Write("ver23/map/Korean.data", "x");

        Assert.Null(new ContentPath(content.Path).Resolve(relative));
    }

    [Fact]
    public void The_resolver_finds_files_inside()
    {
        using var content = new TempFolder();
        var file = content.Write("ver23/map/Korean.data", "x");

        // A plain relative path comes back as the full path that Write returned for the file.
        Assert.Equal(file, new ContentPath(content.Path).Resolve("ver23/map/Korean.data"));
    }
}
