/*
 * Checks the interface faces that GameArt paints to a requested size: their corners and middle,
 * the reuse of a painted size, the outline's weight and the pressed button's position. The tests
 * read single pixels at fixed places, so a change to a face's margins, outline or colours can
 * break them.
 */
using Engine.Rendering;
using Game.Art;
using Game.Art.Ui;

namespace Game.Tests.Art;

public class UiFaceTests
{
    /// <summary>
    /// Created anew for each test case, so the reuse test sees only faces painted within its own
    /// GameArt.
    /// </summary>
    private readonly GameArt _art = new();

    public static TheoryData<UiFace, int, int> Faces => new()
    {
        { UiFace.Panel, 700, 260 }, { UiFace.Panel, 96, 96 }, { UiFace.PanelShaded, 520, 56 },
        { UiFace.Bar, 1288, 94 }, { UiFace.Bar, 300, 24 }, { UiFace.Badge, 110, 62 },
        { UiFace.Button, 360, 96 }, { UiFace.ButtonPressed, 200, 76 }, { UiFace.ButtonDisabled, 160, 64 },
        { UiFace.GaugeFill, 300, 24 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_is_painted_at_the_size_asked_with_round_corners_and_a_filled_middle(UiFace face, int width, int height)
    {
        var sprite = _art.Face(face, width, height);
        Assert.Equal((width, height), ((int)sprite.Source.Width, (int)sprite.Source.Height));
        Assert.Equal(0, Pixel(sprite, 0, 0).A);
        Assert.Equal(0, Pixel(sprite, width - 1, 0).A);
        Assert.Equal(255, Pixel(sprite, width / 2, height / 2).A);
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_size_is_painted_once_per_run(UiFace face, int width, int height)
    {
        Assert.Same(_art.Face(face, width, height), _art.Face(face, width, height));
        // One pixel of extra width must already count as another size.
        Assert.NotSame(_art.Face(face, width, height), _art.Face(face, width + 1, height));
    }

    [Theory]
    [InlineData(UiFace.Panel)]
    [InlineData(UiFace.Bar)]
    [InlineData(UiFace.Badge)]
    public void The_outline_keeps_its_weight_however_wide_the_face(UiFace face)
    {
        var narrow = _art.Face(face, 100, 60);
        var wide = _art.Face(face, 1200, 60);
        // Compares the leftmost 8 pixels halfway down, clear of the rounded corners, where a
        // stretched outline would show as a difference.
        for (var x = 0; x < 8; x++) Assert.Equal(Pixel(narrow, x, 30), Pixel(wide, x, 30));
        Assert.Equal(ArtPalette.Ink, Pixel(wide, 2, 30));
    }

    [Fact]
    public void A_pressed_button_sits_lower_than_a_raised_one()
    {
        var raised = _art.Face(UiFace.Button, 200, 80);
        var pressed = _art.Face(UiFace.ButtonPressed, 200, 80);
        // Just under the raised face's top edge the pressed face has not begun yet.
        Assert.Equal(ArtPalette.Gold, Pixel(raised, 100, 6));
        // Row 6 is gold on the raised button and transparent on the pressed one.
        Assert.Equal(0, Pixel(pressed, 100, 6).A);
        // Near the bottom, at row 76 of 80, the two match, so only the upper part moves.
        Assert.Equal(Pixel(raised, 100, 76), Pixel(pressed, 100, 76));
    }

    /// <summary>
    /// Takes coordinates within the sprite and adds its origin on the sheet.
    /// </summary>
    private static Color Pixel(Sprite sprite, int x, int y) => sprite.Image[(int)sprite.Source.X + x, (int)sprite.Source.Y + y];
}
