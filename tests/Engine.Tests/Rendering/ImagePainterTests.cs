/*
 * Paints shapes on tiny images and reads single pixels back to pin the painter's coverage,
 * clipping, blending and gradient rules, then checks how a sprite sheet divides its image into
 * frames. Blank returns an image together with a painter that writes into it, so a test paints
 * through one and asserts on the other. Coordinates are in pixels with y running down, and pixel
 * (x, y) has its centre at (x + 0.5, y + 0.5), which explains most of the expected edges.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Engine.Tests.Rendering;

public class ImagePainterTests
{
    private static readonly Color Red = new(255, 0, 0);

    /// <summary>
    /// The tests count on a new image being wholly clear: any pixel that is not Color.Clear was
    /// painted.
    /// </summary>
    private static (Image Image, ImagePainter Painter) Blank(int width = 8, int height = 8)
    {
        var image = new Image(width, height);
        return (image, new ImagePainter(image));
    }

    [Fact]
    public void FillRect_covers_exactly_the_pixels_whose_centres_are_inside()
    {
        var (image, painter) = Blank();
        painter.FillRect(2, 1, 3, 2, Red);

        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // From x 2 with width 3, the centres 2.5, 3.5 and 4.5 are inside; from y 1 with
                // height 2, 1.5 and 2.5 are.
                var inside = x is >= 2 and < 5 && y is >= 1 and < 3;
                Assert.Equal(inside ? Red : Color.Clear, image[x, y]);
            }
        }
    }

    [Fact]
    public void Shapes_are_clipped_to_the_image_and_to_a_painter_region()
    {
        var (image, painter) = Blank(4, 4);
        // The farthest pixel centre, (3.5, 3.5), is about 4.95 from the corner, so a radius of 10
        // covers the whole image and spills over its edges.
        painter.FillCircle(new Vector2(0, 0), 10, Red);
        Assert.All(image.Pixels, p => Assert.Equal(Red, p));

        var (sheetImage, _) = Blank(4, 2);
        // The painter is limited to the right half, and its coordinates start at that region's
        // corner. The oversized rectangle must not leak into column 1.
        new ImagePainter(sheetImage, 2, 0, 2, 2).FillRect(-5, -5, 50, 50, Red);
        Assert.Equal(Color.Clear, sheetImage[1, 0]);
        Assert.Equal(Red, sheetImage[2, 0]);
        Assert.Equal(Red, sheetImage[3, 1]);
    }

    [Fact]
    public void Painting_marks_the_image_changed()
    {
        var (image, painter) = Blank();
        var before = image.Version;
        painter.DrawLine(new Vector2(0, 0), new Vector2(7, 7), 1, Red);
        Assert.True(image.Version > before);
    }

    /// <summary>
    /// In the middle row the source weighs 128/255 and the blue below keeps the other 127/255,
    /// which gives red 128 and blue 127.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 0)]
    [InlineData(128, 128, 127)]
    [InlineData(0, 0, 255)]
    public void Blending_over_opaque_blue_mixes_by_source_alpha(byte alpha, byte red, byte blue)
    {
        var (image, painter) = Blank(1, 1);
        painter.Clear(new Color(0, 0, 255));
        painter.BlendPixel(0, 0, new Color(255, 0, 0, alpha));
        Assert.Equal(new Color(red, 0, blue), image[0, 0]);
    }

    [Fact]
    public void Half_transparent_paint_over_clear_keeps_its_colour_and_alpha()
    {
        var (image, painter) = Blank(1, 1);
        painter.BlendPixel(0, 0, new Color(10, 20, 30, 128));
        // The clear pixel beneath must not darken the colour: the paint's own channels are kept
        // and only alpha tells how much there is.
        Assert.Equal(new Color(10, 20, 30, 128), image[0, 0]);
        painter.BlendPixel(0, 0, new Color(10, 20, 30, 128));
        // The second coat covers 128/255 of what was still open: 128 + 128 * 127 / 255 = 191.75,
        // rounded to 192.
        Assert.Equal(192, image[0, 0].A);
    }

    [Fact]
    public void Circle_outline_leaves_the_middle_and_reaches_the_edge()
    {
        var (image, painter) = Blank(9, 9);
        // Pixel (0, 4) has its centre 4 from the middle, within the radius of 4.5, while the
        // corner's centre is about 5.66 away and stays clear.
        painter.OutlineCircle(new Vector2(4.5f, 4.5f), 4.5f, 1, Red);
        Assert.Equal(Color.Clear, image[4, 4]);
        Assert.Equal(Red, image[0, 4]);
        Assert.Equal(Red, image[8, 4]);
        Assert.Equal(Color.Clear, image[0, 0]);
    }

    [Fact]
    public void Rounded_rect_cuts_its_corners_but_fills_its_sides()
    {
        var (image, painter) = Blank(10, 10);
        // The corner arc is centred at (4, 4). Pixel (0, 0) has its centre about 4.95 from there,
        // beyond the radius of 4, but (0, 5) lies on the straight part of the side.
        painter.FillRoundedRect(0, 0, 10, 10, 4, Red);
        Assert.Equal(Color.Clear, image[0, 0]);
        Assert.Equal(Color.Clear, image[9, 9]);
        Assert.Equal(Red, image[0, 5]);
        Assert.Equal(Red, image[5, 0]);
        Assert.Equal(Red, image[5, 5]);
    }

    [Fact]
    public void Rect_outline_is_as_thick_as_asked()
    {
        var (image, painter) = Blank(6, 6);
        // The thickness grows inwards, so two columns or rows are painted along each side and only
        // the 2 by 2 middle stays clear.
        painter.OutlineRect(0, 0, 6, 6, 2, Red);
        Assert.Equal(Red, image[1, 3]);
        Assert.Equal(Color.Clear, image[2, 3]);
        Assert.Equal(Red, image[4, 4]);
        Assert.Equal(Color.Clear, image[3, 2]);
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_colour_to_bottom_colour()
    {
        var (image, painter) = Blank(1, 4);
        painter.FillGradient(0, 0, 1, 4, Color.Black, Color.White, GradientDirection.Vertical);
        Assert.True(image[0, 0].R < image[0, 1].R && image[0, 1].R < image[0, 2].R && image[0, 2].R < image[0, 3].R);
        // The end rows need not be pure black and white, only equally far from them. Sampling at
        // row centres, for example, gives about 32 at the top and 223 at the bottom.
        Assert.Equal(image[0, 0].R, 255 - image[0, 3].R);
    }

    [Fact]
    public void Polygon_fills_a_triangle_and_not_beyond_its_slanted_edge()
    {
        var (image, painter) = Blank(4, 4);
        // The slanted edge is x + y = 4. The centre of (2, 0) sums to 3 and is inside; that of (2,
        // 2) sums to 5 and is outside.
        painter.FillPolygon([new Vector2(0, 0), new Vector2(4, 0), new Vector2(0, 4)], Red);
        Assert.Equal(Red, image[0, 0]);
        Assert.Equal(Red, image[2, 0]);
        Assert.Equal(Red, image[0, 2]);
        Assert.Equal(Color.Clear, image[3, 3]);
        Assert.Equal(Color.Clear, image[2, 2]);
    }

    [Fact]
    public void Line_covers_its_end_points_and_nothing_far_from_it()
    {
        var (image, painter) = Blank(8, 8);
        painter.DrawLine(new Vector2(0.5f, 0.5f), new Vector2(7.5f, 0.5f), 1, Red);
        Assert.Equal(Red, image[0, 0]);
        Assert.Equal(Red, image[7, 0]);
        Assert.Equal(Color.Clear, image[3, 1]);
    }

    [Fact]
    public void Sprite_sheet_numbers_frames_left_to_right_then_down()
    {
        var sheet = new SpriteSheet(3, 2, 16, 8, "sheet");
        // With three columns, frame 4 is column 1 of row 1, so its corner is 1 * 16 across and 1 *
        // 8 down.
        Assert.Equal(new Rect(16, 8, 16, 8), sheet.FrameRect(4));
        sheet.PainterFor(5).Clear(Red);
        Assert.Equal(Red, sheet.Image[32, 8]);
        Assert.Equal(Color.Clear, sheet.Image[31, 8]);
        var sprites = sheet.Sprites(new Vector2(0.5f, 0f), 32);
        Assert.Equal(6, sprites.Length);
        Assert.Equal(sheet.FrameRect(2), sprites[2].Source);
        // Six frames are numbered 0 to 5, so 6 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => sheet.FrameRect(6));
        // A width of 10 cannot be divided evenly by 3, and the sheet refuses it at construction.
        Assert.Throws<ArgumentException>(() => new SpriteSheet(new Image(10, 8), 3, 8));
    }
}
