using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Fonts;

/// <summary>
/// The loaded font at a few pixel sizes ("bands"): text is drawn with the smallest band at least as large as asked,
/// scaled down, so glyphs stay sharp without an atlas per size. Atlases are built lazily and rebuilt when the
/// glyph set grows. With no usable font file, raylib's default font serves every size.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] Bands = [20, 40, 64];

    private readonly byte[]? _fontFile;
    private readonly Font?[] _loaded = new Font?[Bands.Length];
    private int _loadedVersion;

    private FontLibrary(byte[]? fontFile, GlyphSet glyphs)
    {
        _fontFile = fontFile;
        Glyphs = glyphs;
    }

    public GlyphSet Glyphs { get; }

    public bool UsesDefaultFont => _fontFile is null;

    /// <summary>Reads the font file (a collection's first font); a missing or unreadable file logs one line.</summary>
    public static FontLibrary Open(string? configuredFile, GlyphSet glyphs) => new(ReadFont(configuredFile), glyphs);

    /// <summary>The font for text drawn at <paramref name="fontSize"/> pixels.</summary>
    public Font For(float fontSize)
    {
        if (_fontFile is null) return Raylib.GetFontDefault();
        var band = BandFor(fontSize);
        return _loaded[band] ??= Load(_fontFile, Bands[band]);
    }

    /// <summary>Drops atlases that miss characters added since they were built; they rebuild on next use.</summary>
    public void Refresh()
    {
        if (Glyphs.Version != _loadedVersion) UnloadAll();
    }

    /// <summary>Space between glyphs as raylib draws it: the default font needs some, real fonts carry their own.</summary>
    public float SpacingFor(float fontSize) => UsesDefaultFont ? fontSize / 10f : 0f;

    public void Dispose() => UnloadAll();

    private static int BandFor(float fontSize)
    {
        for (var i = 0; i < Bands.Length; i++)
        {
            if (Bands[i] >= fontSize) return i;
        }
        return Bands.Length - 1;
    }

    private Font Load(byte[] file, int size)
    {
        var codepoints = Glyphs.ToArray();
        var font = Raylib.LoadFontFromMemory(".otf", file, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Log.Info($"Font atlas built at {size} px for {codepoints.Length} characters");
        return font;
    }

    private void UnloadAll()
    {
        for (var i = 0; i < _loaded.Length; i++)
        {
            if (_loaded[i] is { } font) Raylib.UnloadFont(font);
            _loaded[i] = null;
        }
        _loadedVersion = Glyphs.Version;
    }

    private static byte[]? ReadFont(string? configuredFile)
    {
        var path = FontLocator.Find(configuredFile);
        if (path is null)
        {
            Log.Warning($"Font '{FontLocator.Family}' not found (install fonts-noto-cjk or set FISTBREAKER_FONT_FILE); using raylib's default font, which has no CJK.");
            return null;
        }
        try
        {
            var file = File.ReadAllBytes(path);
            var font = TrueTypeCollection.IsCollection(file) ? TrueTypeCollection.ExtractFont(file) : file;
            Log.Info($"Font: {path}");
            return font;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Font file '{path}' is unreadable ({error.Message}); using raylib's default font, which has no CJK.");
            return null;
        }
    }
}
