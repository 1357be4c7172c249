using Game.Art;

namespace Game.Tests.Art;

public class ContactSheetTests
{
    /// <summary>Writes art-sheet.png beside the test binaries: open it to review the art.</summary>
    [Fact]
    public void Every_set_lays_out_on_the_contact_sheet()
    {
        var art = new GameArt();
        var sheet = ContactSheet.Build(art, art.Names);
        var path = Path.Combine(AppContext.BaseDirectory, "art-sheet.png");
        PngFile.Write(sheet, path);
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
