/*
 * Checks the folder the build leaves beside the program: the server list and a table must be
 * copied there, while the generator script must stay out.
 */
using LocalServer.Hosting;

namespace LocalServer.Tests.Hosting;

public sealed class DefaultFoldersTests
{
    [Fact]
    public void The_content_folder_is_beside_the_program_with_the_server_lists_and_the_tables_but_not_the_generator()
    {
        var content = DefaultFolders.Content();

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), content);
        Assert.True(File.Exists(Path.Combine(content, "base", "Url_English.data")));
        Assert.True(File.Exists(Path.Combine(content, "ver23", "exp", "DataExp.data")));
        Assert.False(File.Exists(Path.Combine(content, "generate.py")));
    }
}
