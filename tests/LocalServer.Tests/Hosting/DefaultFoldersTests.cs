using LocalServer.Hosting;

namespace LocalServer.Tests.Hosting;

public sealed class DefaultFoldersTests
{
    [Fact]
    public void The_content_folder_is_beside_the_solution()
    {
        var content = DefaultFolders.Content();

        Assert.Equal("content", Path.GetFileName(content));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(content)!, DefaultFolders.SolutionFile)));
    }
}
