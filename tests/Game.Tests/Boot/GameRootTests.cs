/*
 * Boots the game headless through HeadlessBoot and checks what the boot leaves in the world's
 * services: one art set, the registered sounds, and the characters handed to the glyph catalog.
 * The constructor puts a recording catalog and a sound registry into the services first, and the
 * tests then read those same two objects. xUnit builds a new instance per case, so each case has
 * its own boot and its own counts.
 */
using System.Text;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Game.Art;
using Game.Core;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Boot;

[Collection(StaticTablesCollection.Name)]
public sealed class GameRootTests : IDisposable
{
    private readonly RecordingGlyphs _glyphs = new();
    private readonly SoundRegistry _sounds = new();
    private readonly HeadlessBoot _boot;

    /// <summary>
    /// The callback runs before GameRoot.Install, so the boot finds these two services already in
    /// place, as it would with a desktop host.
    /// </summary>
    public GameRootTests() => _boot = new HeadlessBoot(world =>
    {
        world.Services.Set<IGlyphCatalog>(_glyphs);
        world.Services.Set(_sounds);
    });

    private HeadlessHost Host => _boot.Host;

    /// <summary>
    /// Reads the names by reflection, so a new constant in GameSound is tested without a change
    /// here. GetRawConstantValue works only on constants, so each public field there must be a
    /// string constant.
    /// </summary>
    public static TheoryData<string> SoundNames =>
        new(typeof(GameSound).GetFields().Select(f => (string)f.GetRawConstantValue()!));

    [Fact]
    public void One_art_set_serves_the_run_and_the_title_is_drawn_from_it()
    {
        var art = Host.World.Services.Get<GameArt>();
        // Frames run between the two lookups, so an art set replaced during play would be noticed
        // by Assert.Same.
        Host.RunFrames(2);
        Assert.Same(art, Host.World.Services.Get<GameArt>());
        var backdrop = art.Get(SpriteSetNames.screenBackdropSprites)[0];
        Assert.Contains(Host.World.Services.Get<DrawList>().Commands.ToArray(), command => command.Image == backdrop.Image);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void The_hosts_sound_registry_gets_every_game_sound(string name) =>
        Assert.True(_sounds.TryGet(name, out _));

    [Theory]
    [InlineData(ClientLanguage.English)]
    [InlineData(ClientLanguage.Japanese)]
    [InlineData(ClientLanguage.Korean)]
    [InlineData(ClientLanguage.ChineseSimplified)]
    [InlineData(ClientLanguage.ChineseTraditional)]
    public void Every_character_of_every_text_table_and_language_name_is_handed_in_at_boot(ClientLanguage language)
    {
        Assert.True(LocalizeManager.Localizer.Tables.TryGet(language, out var table));
        Assert.NotEqual(0, table.Count);
        foreach (var text in table.Texts.Append(LanguageNames.Of(language)))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Control characters such as line breaks have no glyph to draw and are skipped.
                // Runes are whole code points, so a character stored as a surrogate pair is looked
                // up as one value.
                if (!Rune.IsControl(rune)) Assert.Contains(rune.Value, _glyphs.Codepoints);
            }
        }
    }

    [Fact]
    public void The_texts_are_handed_in_before_the_first_frame_and_only_once()
    {
        var atBoot = _glyphs.Calls;
        Host.RunFrames(3);
        // Without this check the comparison below would also pass if no text had ever been handed
        // in, as 0 equals 0.
        Assert.True(atBoot > 0);
        Assert.Equal(atBoot, _glyphs.Calls);
    }

    public void Dispose() => _boot.Dispose();

    private sealed class RecordingGlyphs : IGlyphCatalog
    {
        public HashSet<int> Codepoints { get; } = new();
        public int Calls { get; private set; }

        public void Add(string text)
        {
            Calls++;
            foreach (var rune in text.EnumerateRunes()) Codepoints.Add(rune.Value);
        }
    }
}
