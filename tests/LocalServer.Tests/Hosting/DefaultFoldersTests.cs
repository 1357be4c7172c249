using LocalServer.Hosting;

namespace LocalServer.Tests.Hosting;

public sealed class DefaultFoldersTests
{
    [Fact]
    public void TheContentFolderIsBesideTheSolution()
    {
        var content = DefaultFolders.Content();

        Assert.Equal("content", Path.GetFileName(content));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(content)!, DefaultFolders.SolutionFile)));
    }
}
