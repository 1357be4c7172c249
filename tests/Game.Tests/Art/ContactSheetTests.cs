using Game.Art;
using Game.Art.Boxes;

namespace Game.Tests.Art;

public class ContactSheetTests
{
    public static TheoryData<string> Groups => new() { "targets", "glyphs", "rest" };

    /// <summary>Writes art-sheet-GROUP.png beside the test binaries: open them to review the art.</summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_group_lays_out_on_a_contact_sheet(string group)
    {
        var art = new GameArt();
        var sheet = ContactSheet.Build(art, art.Names.Where(name => GroupOf(name) == group));
        var path = Path.Combine(AppContext.BaseDirectory, $"art-sheet-{group}.png");
        PngFile.Write(sheet, path);
        Assert.True(new FileInfo(path).Length > 1000);
    }

    private static string GroupOf(string name) =>
        BoxStyles.All.Any(style => style.SetName == name) || name == SpriteSetNames.fragments ? "targets"
        : name.StartsWith("number", StringComparison.Ordinal) || name.Contains("NumberSprites", StringComparison.Ordinal) ? "glyphs"
        : name == SpriteSetNames.packagepack ? "duplicate"
        : "rest";
}
