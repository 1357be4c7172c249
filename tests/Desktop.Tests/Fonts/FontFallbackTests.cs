/*
 * Opens the font library with no usable font and checks that it falls back to the default font
 * with a single warning. Each case gets a temporary folder holding an empty fontconfig file and,
 * for three of the cases, a 12-byte collection header as the font file. FONTCONFIG_FILE belongs to
 * the whole process, so the test puts the old value back and its collection runs apart from
 * parallel tests.
 */
using System.Buffers.Binary;
using Desktop.Fonts;
using Engine.Diagnostics;
using TestSupport;

namespace Desktop.Tests.Fonts;

/// <summary>Alone, as it points fontconfig at an empty configuration for the whole process.</summary>
[CollectionDefinition(nameof(FontFallbackTests), DisableParallelization = true)]
public sealed class FontFallbackCollection;

[Collection(nameof(FontFallbackTests))]
public sealed class FontFallbackTests
{
    /// <summary>
    /// Nothing passes a null path and MissingFile a path where no file is written; the other three
    /// write a header claiming 0, 4294967295 or 1 fonts.
    /// </summary>
    public enum Configured { Nothing, MissingFile, EmptyCollection, CountBeyondRange, CollectionCutShort }

    [Theory]
    [InlineData(Configured.Nothing)]
    [InlineData(Configured.MissingFile)]
    [InlineData(Configured.EmptyCollection)]
    [InlineData(Configured.CountBeyondRange)]
    [InlineData(Configured.CollectionCutShort)]
    public void Without_a_usable_font_the_default_font_serves_and_one_line_says_why(Configured configured)
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-fonts-");
        var fontconfigBefore = Environment.GetEnvironmentVariable("FONTCONFIG_FILE");
        try
        {
            var emptyConfig = Path.Combine(folder.FullName, "fonts.conf");
            File.WriteAllText(emptyConfig, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
            Environment.SetEnvironmentVariable("FONTCONFIG_FILE", emptyConfig);
            var path = configured == Configured.Nothing ? null : Path.Combine(folder.FullName, "game.ttc");
            // The path is non-null here because Nothing, the one case without a path, gets no
            // header either.
            if (CollectionHeader(configured) is { } header) File.WriteAllBytes(path!, header);
            using var log = new CapturedLog();

            var fonts = FontLibrary.Open(path, new GlyphSet());

            Assert.True(fonts.UsesDefaultFont);
            var fallback = log.EntriesContaining("default font");
            Assert.Single(fallback);
            Assert.Equal(LogLevel.Warning, fallback[0].Level);
            if (path is not null) Assert.NotEmpty(log.LinesContaining(path));
        }
        finally
        {
            // A null value from before deletes the variable again.
            Environment.SetEnvironmentVariable("FONTCONFIG_FILE", fontconfigBefore);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A collection's 12-byte header claiming the given number of fonts, with room for none of them.</summary>
    private static byte[]? CollectionHeader(Configured configured)
    {
        uint? count = configured switch
        {
            Configured.EmptyCollection => 0,
            Configured.CountBeyondRange => uint.MaxValue,
            Configured.CollectionCutShort => 1,
            _ => null,
        };
        if (count is null) return null;
        var header = new byte[12];
        "ttcf"u8.CopyTo(header);
        // After the four tag bytes come the version at 4 and the font count at 8, both big-endian.
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), count.Value);
        return header;
    }
}
