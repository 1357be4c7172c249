/*
 * Checks the sprite sets that GameArt paints: their frame counts, sizes, coverage, repeatability
 * and lookup by name. The Sets table feeds two of the theories and is itself compared with the
 * constants of SpriteSetNames and the names GameArt reports, so a new set needs a constant, a
 * painting and a row here. Other tests cover relations between frames, such as damage stages,
 * glyph order and the hero's attachment points. Pixel comparisons go through SpritePixels.
 */
using Game.Art;
using Game.Art.Boxes;
using Game.Art.Hero;
using Game.Art.Lobby;

namespace Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// Static because xUnit builds a new test class instance for each case; the cases share this
    /// one GameArt and must not alter its images.
    /// </summary>
    private static readonly GameArt Art = new();

    /// <summary>Every painted set and the frame count the game indexes it by.</summary>
    public static TheoryData<string, int> Sets => new()
    {
        { SpriteSetNames.boxSprites, 4 }, { SpriteSetNames.middleboxSprites, 4 }, { SpriteSetNames.bigboxSprites, 4 },
        { SpriteSetNames.blackboxSprites, 4 }, { SpriteSetNames.genboxSprites, 4 }, { SpriteSetNames.ballboxSprites, 4 },
        { SpriteSetNames.redboxSprites, 4 }, { SpriteSetNames.blueboxSprites, 4 }, { SpriteSetNames.superbigboxSprites, 4 },
        { SpriteSetNames.bigblackboxSprites, 4 }, { SpriteSetNames.doorboxSprites, 4 }, { SpriteSetNames.maskboxSprites, 4 },
        { SpriteSetNames.fragments, 36 },
        { SpriteSetNames.number1Sprites, 11 }, { SpriteSetNames.number2Sprites, 10 },
        { SpriteSetNames.whiteNumberSprites1, 10 }, { SpriteSetNames.whiteNumberSprites2, 22 }, { SpriteSetNames.whiteNumberSprites3, 12 },
        { SpriteSetNames.redNumberSprites1, 10 }, { SpriteSetNames.redNumberSprites2, 22 }, { SpriteSetNames.redNumberSprites3, 12 },
        { SpriteSetNames.whiteNumberSprites, 44 }, { SpriteSetNames.redNumberSprites, 44 },
        { SpriteSetNames.heroSprites, HeroRig.FrameCount },
        { SpriteSetNames.maskPack, 9 }, { SpriteSetNames.glovePack, 9 }, { SpriteSetNames.capePack, 9 },
        { SpriteSetNames.petPack, 6 }, { SpriteSetNames.petSprites, 15 }, { SpriteSetNames.runePack, 23 },
        { SpriteSetNames.skillPack, 22 }, { SpriteSetNames.reinforceSkillPack, 22 }, { SpriteSetNames.skillEffectSprites, 42 },
        { SpriteSetNames.challengeBossSprites, 5 }, { SpriteSetNames.clanBossSprites, 3 }, { SpriteSetNames.clanItemSprites, 2 },
        { SpriteSetNames.boxPack, 6 }, { SpriteSetNames.boxSlotSprites, 3 }, { SpriteSetNames.clanMarkSprites, 12 }, { SpriteSetNames.noClanMarkSprites, 1 },
        { SpriteSetNames.shopPackageSprites, 13 }, { SpriteSetNames.packagepack, 13 }, { SpriteSetNames.BackgroundImgs, 10 },
        { SpriteSetNames.coinSprites, 4 }, { SpriteSetNames.currencySprites, 3 }, { SpriteSetNames.questSprites, 5 },
        { SpriteSetNames.dailyRewardPack, DailyRewardPainter.Count },
        { SpriteSetNames.uiPanelSprites, 2 }, { SpriteSetNames.uiButtonSprites, 3 }, { SpriteSetNames.uiGaugeSprites, 2 },
        { SpriteSetNames.joystickSprites, 2 }, { SpriteSetNames.lockSprites, 1 },
        { SpriteSetNames.screenBackdropSprites, 1 }, { SpriteSetNames.fistEmblemSprites, 1 }, { SpriteSetNames.arrowSprites, 1 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_set_has_its_frames_all_painted_and_one_size(string name, int frames)
    {
        var set = Art.Get(name);
        Assert.Equal(frames, set.Count);
        Assert.All(set, sprite => Assert.Equal(set[0].Source.Size, sprite.Source.Size));
        Assert.All(set, sprite => Assert.Equal(SheetPainting.PixelsPerUnit, sprite.PixelsPerUnit));
        // Counts pixels with any opacity, so a frame needs at least 21 of them to pass.
        Assert.All(set, sprite => Assert.True(SpritePixels.Covered(sprite) > 20, $"a frame of {name} is blank"));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Painting_a_set_again_gives_the_same_pixels(string name, int frames)
    {
        // A second GameArt is needed here: asking the shared one twice could return the very same
        // sprites and prove nothing about the painting being repeatable.
        var again = new GameArt().Get(name);
        var first = Art.Get(name);
        // The arrays are compared by content, so a painter that drew on unseeded randomness or the
        // clock would fail here.
        for (var i = 0; i < frames; i++) Assert.Equal(SpritePixels.Of(first[i]), SpritePixels.Of(again[i]));
    }

    [Fact]
    public void Every_painted_set_is_in_the_table_and_every_name_is_painted()
    {
        var tabled = Sets.Select(row => (string)row[0]).ToHashSet();
        // GetRawConstantValue works only on constants, so a public static readonly field added to
        // SpriteSetNames would make this throw rather than be skipped.
        var named = typeof(SpriteSetNames).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        // Both sides are sorted because order does not matter. The named side is a set, so a name
        // reported twice by GameArt also fails, as the sequences then differ in length.
        Assert.Equal(named.Order(), Art.Names.Order());
        Assert.Equal(named.Order(), tabled.Order());
    }

    [Fact]
    public void Each_damage_stage_differs_from_the_one_before()
    {
        foreach (var style in BoxStyles.All)
        {
            var stages = Art.Get(style.SetName);
            // Starts at 1 so that each stage has a predecessor; only neighbours are compared, so
            // stages 0 and 2 could look alike and still pass.
            for (var i = 1; i < stages.Count; i++) Assert.NotEqual(SpritePixels.Of(stages[i - 1]), SpritePixels.Of(stages[i]));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(32, 0)]
    [InlineData(43, 11)]
    public void Glyph_lists_put_digits_then_letters_then_korean_units(int entry, int indexInPart)
    {
        // The combined list holds 10 digits, 22 letters and 12 units, 44 entries in all, so the
        // parts begin at 0, 10 and 32. Entry 43 is therefore index 43 - 32 = 11, the last unit.
        var part = entry < 10 ? SpriteSetNames.whiteNumberSprites1 : entry < 32 ? SpriteSetNames.whiteNumberSprites2 : SpriteSetNames.whiteNumberSprites3;
        // Same, not Equal: the combined list must hold the part's own sprite objects, not
        // repainted copies.
        Assert.Same(Art.Get(part)[indexInPart], Art.Get(SpriteSetNames.whiteNumberSprites)[entry]);
    }

    [Fact]
    public void An_unknown_set_name_is_refused()
    {
        Assert.False(Art.Has("noSuchSprites"));
        Assert.Throws<KeyNotFoundException>(() => Art.Get("noSuchSprites"));
    }

    [Fact]
    public void The_hero_rig_keeps_worn_pieces_on_the_body()
    {
        // Frame 0 stands for the whole set, since the frame test above requires one size
        // throughout.
        var size = Art.Get(SpriteSetNames.heroSprites)[0].WorldSize;
        for (var frame = 0; frame < HeroRig.FrameCount; frame++)
        {
            foreach (var point in new[] { HeroRig.HeadOffset(frame), HeroRig.ShoulderOffset(frame), HeroRig.FrontFistOffset(frame), HeroRig.BackFistOffset(frame) })
            {
                // Offsets are measured from the middle of the sprite's bottom edge, so X runs half
                // a width to either side while Y runs from 0 up to the full height.
                Assert.InRange(point.X, -size.X / 2, size.X / 2);
                Assert.InRange(point.Y, 0f, size.Y);
            }
        }
        // Y grows upwards, so the head has the larger value.
        Assert.True(HeroRig.HeadOffset(0).Y > HeroRig.ShoulderOffset(0).Y);
    }
}
