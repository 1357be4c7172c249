/*
 * Checks on a real GL context that TextureCache keeps one texture for an image and uploads its
 * pixels again only after MarkChanged. The test compares texture ids and counts, and reads pixels
 * back through PixelOf to see what was really uploaded.
 */
using Desktop.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests.Rendering;

public sealed class TextureCacheTests
{
    private static readonly EngineColor Red = new(255, 0, 0);
    private static readonly EngineColor Blue = new(0, 0, 255);

    // One test opens the window: the GL context belongs to the thread that made it.
    [DisplayFact]
    public void An_image_is_uploaded_once_and_refreshed_only_when_its_version_changes()
    {
        // Raylib reads this flag when the window is created, so it must be set first.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "texture cache");
        try
        {
            // Disposed at the end of the try block, before CloseWindow ends the GL context its
            // textures live in.
            using var cache = new TextureCache();
            var image = new EngineImage(2, 1);
            image[0, 0] = Red;
            var first = cache.Get(image);

            // Pixels written without a version change stay as uploaded.
            image[0, 0] = Blue;
            var unchanged = cache.Get(image);
            Assert.Equal(first.Id, unchanged.Id);
            Assert.Equal(Red, PixelOf(unchanged));

            image.MarkChanged();
            var refreshed = cache.Get(image);
            Assert.Equal(first.Id, refreshed.Id);
            Assert.Equal(Blue, PixelOf(refreshed));
            Assert.Equal(1, cache.Count);

            // The same size is not enough to share a texture: another image gets its own entry.
            var other = cache.Get(new EngineImage(2, 1));
            Assert.NotEqual(first.Id, other.Id);
            Assert.Equal(2, cache.Count);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static EngineColor PixelOf(Texture2D texture)
    {
        // The copy lives in memory raylib allocated, so it must be unloaded by hand.
        var copy = Raylib.LoadImageFromTexture(texture);
        try
        {
            var pixel = Raylib.GetImageColor(copy, 0, 0);
            return new EngineColor(pixel.R, pixel.G, pixel.B, pixel.A);
        }
        finally
        {
            Raylib.UnloadImage(copy);
        }
    }
}
