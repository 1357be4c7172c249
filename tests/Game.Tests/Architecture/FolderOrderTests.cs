namespace Game.Tests.Architecture;

/// <summary>The folders of the game and the engine use each other one way only.</summary>
public sealed class FolderOrderTests
{
    /// <summary>Each folder of the game may use only those before it. Lobby before Social: the social pages are lobby pages.
    /// Both before Battle, whose modes show the lobby's widgets; Boot after them all, as it hands the member record to every part.</summary>
    private static readonly string[] GameOrder = ["Core", "Data", "Net", "Art", "Lobby", "Social", "Battle", "Boot", "Scenes"];

    [Fact]
    public void Every_game_folder_uses_only_the_folders_before_it()
    {
        var uses = FolderUses.Read(SourceFolder("Game"), "Game");
        Assert.Empty(uses.Folders.Except(GameOrder));
        var upward = from folder in uses.Folders
                     from used in uses.UsedBy(folder)
                     where Array.IndexOf(GameOrder, used) > Array.IndexOf(GameOrder, folder)
                     select $"{folder} uses {used} at {uses.Where(folder, used)}";
        Assert.Empty(upward);
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Engine")]
    public void No_folder_reaches_itself_through_the_folders_it_uses(string project)
    {
        var uses = FolderUses.Read(SourceFolder(project), project);
        var loop = FolderCycle.Find(uses);
        Assert.True(loop.Length == 0, "A loop of uses: " + loop);
    }

    private static string SourceFolder(string project)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "FistBreaker.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("FistBreaker.slnx not found"), "src", project);
    }
}
