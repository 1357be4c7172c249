/*
 * Runs FolderUses.Read and FolderCycle.Find on real files in a temporary directory. xUnit makes a
 * new instance for each test case, so the constructor writes the Boot sources afresh, the test
 * adds its own files, and only then is the tree read. Dispose removes the tree afterwards.
 */
namespace Game.Tests.Architecture;

/// <summary>The folder reader on a small source tree: Core/Probe.cs holds the case, Boot declares what it may name.</summary>
public sealed class FolderUsesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("folder-uses-").FullName;

    public FolderUsesTests()
    {
        // The relative form "Boot.Paths" counts as a use only when the name after the dot is
        // declared under Boot, so Paths, Sub and Deep have to exist on disk for those cases.
        Write("Boot/Paths.cs", "namespace Game.Boot;\npublic static class Paths { public const string Root = \"\"; }\n");
        Write("Boot/Sub/Deep.cs", "namespace Game.Boot.Sub;\npublic static class Deep { public const string Thing = \"\"; }\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("using Game.Boot;\nnamespace Game.Core;\n", "Boot")]
    [InlineData("using static Game.Boot.Paths;\nnamespace Game.Core;\n", "Boot")]
    [InlineData("using P = Game.Boot.Paths;\nnamespace Game.Core;\n", "Boot")]
    [InlineData("namespace Game.Core;\nclass P { string U => Boot.Paths.Root; }\n", "Boot")]
    [InlineData("namespace Game.Core;\nclass P { string U => Boot.Sub.Deep.Thing; }\n", "Boot")]
    [InlineData("namespace Game.Core;\nclass P { string U => global::Game.Boot.Paths.Root; }\n", "Boot")]
    [InlineData("namespace Game.Core;\n/// <see cref=\"Boot.Paths\"/>\nclass P { }\n", "Boot")]
    [InlineData("namespace Game.Core;\nclass P { int Boot => 1; int X => Boot.CompareTo(1); }\n", "")]
    [InlineData("namespace Game.Core;\nclass P { string S = \"Game.Boot.Paths\"; }\n", "")]
    [InlineData("namespace Game.Core;\n// was Game.Boot.Paths\nclass P { }\n", "")]
    public void A_use_of_another_folder_is_found_in_every_form_and_only_there(string probe, string expected)
    {
        Write("Core/Probe.cs", probe);
        var uses = FolderUses.Read(_root, "Game");
        // A folder with no recorded use gives an empty collection, which joins to the "" the last
        // three cases expect.
        Assert.Equal(expected, string.Join(",", uses.UsedBy("Core")));
    }

    [Fact]
    public void A_loop_is_spelled_out_with_the_place_of_each_step()
    {
        Write("Core/Probe.cs", "namespace Game.Core;\nclass P { string U => Boot.Paths.Root; }\n");
        Write("Boot/Back.cs", "using Game.Core;\nnamespace Game.Boot;\n");
        var loop = FolderCycle.Find(FolderUses.Read(_root, "Game"));
        // Folders are searched in ordinal order, so the loop is told from Boot although Core is
        // equally part of it.
        Assert.Equal("Boot uses Core at Boot/Back.cs:1, Core uses Boot at Core/Probe.cs:2", loop);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
