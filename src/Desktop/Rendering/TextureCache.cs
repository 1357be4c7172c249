using Raylib_cs;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of engine images: uploaded on first use, re-uploaded when the image's version changes, and
/// unloaded once unused for <see cref="IdleFramesBeforeUnload"/> rendered frames.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<EngineImage, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineImage> _idle = new();
    private long _frame;

    public int Count => _entries.Count;

    public Texture2D Get(EngineImage image)
    {
        if (!_entries.TryGetValue(image, out var entry))
        {
            entry = new Entry { Texture = Upload(image), Version = image.Version };
            _entries.Add(image, entry);
        }
        else if (entry.Version != image.Version)
        {
            Refresh(entry.Texture, image);
            entry.Version = image.Version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Texture;
    }

    /// <summary>Called once per rendered frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (image, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame > IdleFramesBeforeUnload) _idle.Add(image);
        }
        foreach (var image in _idle)
        {
            Raylib.UnloadTexture(_entries[image].Texture);
            _entries.Remove(image);
        }
        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(EngineImage image)
    {
        // Engine colours are four bytes in RGBA order, the layout raylib's R8G8B8A8 expects.
        fixed (Engine.Rendering.Color* pixels = image.Pixels)
        {
            var source = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(source);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Sprites sit in atlases; a filtered edge must not pick up the opposite side.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static unsafe void Refresh(Texture2D texture, EngineImage image)
    {
        fixed (Engine.Rendering.Color* pixels = image.Pixels) Raylib.UpdateTexture(texture, pixels);
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsedFrame;
    }
}
