using Game.Art;
using Engine.Rendering;
using Game.Art.Boxes;
using TestSupport;
using Xunit.Abstractions;

namespace Game.Tests.Art;

public class ContactSheetTests(ITestOutputHelper output)
{
    public static TheoryData<string> Groups => new() { "targets", "glyphs", "rest" };

    /// <summary>Writes art-sheet-GROUP.png to a folder of its own, named in the test output: open them to review the art.</summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_group_lays_out_on_a_contact_sheet(string group)
    {
        var art = new GameArt();
        var sheet = ContactSheet.Build(art, art.Names.Where(name => GroupOf(name) == group));
        // A folder per run, so test processes sharing the output folder never write the same file.
        var path = Path.Combine(Directory.CreateTempSubdirectory("art-sheet-").FullName, $"art-sheet-{group}.png");
        PngWriter.Write(path, sheet.Width, sheet.Height, 4, Rgba(sheet));
        output.WriteLine(path);
        Assert.True(new FileInfo(path).Length > 1000);
    }

    private static byte[] Rgba(Image image)
    {
        var bytes = new byte[image.Pixels.Length * 4];
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            var colour = image.Pixels[i];
            (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) = (colour.R, colour.G, colour.B, colour.A);
        }
        return bytes;
    }

    private static string GroupOf(string name) =>
        BoxStyles.All.Any(style => style.SetName == name) || name == SpriteSetNames.fragments ? "targets"
        : name.StartsWith("number", StringComparison.Ordinal) || name.Contains("NumberSprites", StringComparison.Ordinal) ? "glyphs"
        : name == SpriteSetNames.packagepack ? "duplicate"
        : "rest";
}
