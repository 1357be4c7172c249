using LocalServer.Content.Tables;
using LocalServer.Hosting;

namespace LocalServer.Tests.Support;

/// <summary>The server's tables as read from the repository's content, for endpoints built alone.</summary>
public static class RepositoryTables
{
    public static ServerTables Tables { get; } = ServerTables.Read(DefaultFolders.Content());
}
