/*
 * Pairs sprite set names with functions that paint them, yielded one at a time by an iterator.
 * Walking the sequence calls no painter: painting happens when a yielded Paint function is called.
 * Plain sets point straight at a painter, while the joined number sets and packagepack call get at
 * that moment, so get must by then be able to supply the sets they are built from. Those source
 * sets are yielded earlier and do not call get themselves, so the lookups cannot go round in a
 * circle.
 */
using Engine.Rendering;
using Game.Art.Boxes;
using Game.Art.Foes;
using Game.Art.Glyphs;
using Game.Art.Hero;
using Game.Art.Items;
using Game.Art.Lobby;
using Game.Art.Skills;
using Game.Art.Ui;

namespace Game.Art;

/// <summary>Which painter makes each named set. Sets made of other sets take them through <c>get</c>, so they share pixels.</summary>
public static class SpriteSetCatalog
{
    public static IEnumerable<(string Name, Func<Sprite[]> Paint)> Recipes(Func<string, IReadOnlyList<Sprite>> get)
    {
        // Box names come from each style's SetName, so a style added to BoxStyles.All gets its
        // recipe with no change here. Each pass has its own style variable, so a function called
        // later still paints the right box.
        foreach (var style in BoxStyles.All) yield return (style.SetName, () => BoxPainter.Paint(style));
        yield return (SpriteSetNames.fragments, FragmentPainter.Paint);

        yield return (SpriteSetNames.number1Sprites, () => GlyphPainter.Paint(SpriteSetNames.number1Sprites, PixelFont.SignedDigits, GlyphStyle.White));
        yield return (SpriteSetNames.number2Sprites, () => GlyphPainter.Paint(SpriteSetNames.number2Sprites, PixelFont.Digits, GlyphStyle.Gold));
        // Each colour yields four sets: digits, letters and Hangul units as parts 1, 2 and 3, then
        // their join.
        foreach (var (colour, style) in new[] { ("white", GlyphStyle.White), ("red", GlyphStyle.Red) })
        {
            var parts = new[] { PixelFont.Digits, PixelFont.Letters, HangulUnitGlyphs.Units };
            var partNames = new string[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                // The paint function may run after the loop has moved on, so it captures these
                // per-pass locals and not i, which is shared by the whole loop and ends at 3, past
                // the last part.
                var name = $"{colour}NumberSprites{i + 1}";
                var glyphs = parts[i];
                partNames[i] = name;
                yield return (name, () => GlyphPainter.Paint(name, glyphs, style));
            }
            // Joins the parts in partNames order, so a letter's index in the joined set is its
            // index in part 2 plus the number of digit sprites. Reordering parts would shift those
            // indexes.
            yield return ($"{colour}NumberSprites", () => partNames.SelectMany(get).ToArray());
        }

        yield return (SpriteSetNames.heroSprites, HeroPainter.Paint);
        yield return (SpriteSetNames.maskPack, EquipmentPainter.PaintMasks);
        yield return (SpriteSetNames.glovePack, EquipmentPainter.PaintGloves);
        yield return (SpriteSetNames.capePack, EquipmentPainter.PaintCapes);
        yield return (SpriteSetNames.petPack, PetPainter.Paint);
        yield return (SpriteSetNames.petSprites, PetPainter.PaintFrames);
        yield return (SpriteSetNames.runePack, RunePainter.Paint);
        yield return (SpriteSetNames.skillPack, () => SkillIconPainter.Paint(reinforced: false));
        yield return (SpriteSetNames.reinforceSkillPack, () => SkillIconPainter.Paint(reinforced: true));
        yield return (SpriteSetNames.skillEffectSprites, SkillEffectPainter.Paint);

        yield return (SpriteSetNames.challengeBossSprites, BossPainter.PaintChallenge);
        yield return (SpriteSetNames.clanBossSprites, BossPainter.PaintClan);
        yield return (SpriteSetNames.clanItemSprites, RaidItemPainter.Paint);

        yield return (SpriteSetNames.boxPack, ChestPainter.PaintBoxPack);
        yield return (SpriteSetNames.boxSlotSprites, ChestPainter.PaintSlots);
        yield return (SpriteSetNames.clanMarkSprites, ClanMarkPainter.Paint);
        yield return (SpriteSetNames.noClanMarkSprites, ClanMarkPainter.PaintNoClan);
        yield return (SpriteSetNames.shopPackageSprites, () => PackagePainter.Paint(SpriteSetNames.shopPackageSprites));
        // Gives the shop package pictures a second name: the array is new, but its sprites come
        // from get and are not painted again here.
        yield return (SpriteSetNames.packagepack, () => get(SpriteSetNames.shopPackageSprites).ToArray());
        yield return (SpriteSetNames.BackgroundImgs, BackgroundPainter.Paint);
        yield return (SpriteSetNames.coinSprites, CurrencyPainter.PaintCoinSpin);
        yield return (SpriteSetNames.currencySprites, CurrencyPainter.PaintIcons);
        yield return (SpriteSetNames.questSprites, QuestIconPainter.Paint);
        yield return (SpriteSetNames.dailyRewardPack, DailyRewardPainter.Paint);

        yield return (SpriteSetNames.uiPanelSprites, UiPainter.PaintPanels);
        yield return (SpriteSetNames.uiButtonSprites, UiPainter.PaintButtons);
        yield return (SpriteSetNames.uiGaugeSprites, UiPainter.PaintGauge);
        yield return (SpriteSetNames.joystickSprites, UiPainter.PaintJoystick);
        yield return (SpriteSetNames.lockSprites, UiPainter.PaintLock);

        yield return (SpriteSetNames.screenBackdropSprites, ScreenPainter.PaintBackdrop);
        yield return (SpriteSetNames.fistEmblemSprites, ScreenPainter.PaintFist);
        yield return (SpriteSetNames.arrowSprites, ScreenPainter.PaintArrow);
    }
}
