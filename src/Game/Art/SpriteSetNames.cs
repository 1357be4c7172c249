/*
 * Holds the string keys that tie a sprite set's recipe in SpriteSetCatalog to the code that asks
 * for the set. Each value repeats its own identifier, uneven casing included. UiPainter and
 * ScreenPainter also pass their keys to SheetPainting.Paint, so one constant serves both recipe
 * and painter.
 */
namespace Game.Art;

/// <summary>The names sprite sets are asked for by; <see cref="GameArt.Get"/> takes these.</summary>
public static class SpriteSetNames
{
    // Damage-staged targets, one frame per stage (battle pool order 0..9, then door and mask box).
    public const string boxSprites = "boxSprites";
    /// <summary>
    /// The catalog registers box sets under the SetName of each style in BoxStyles.All, so a box
    /// key here finds a recipe only while a style carries the same text.
    /// </summary>
    public const string middleboxSprites = "middleboxSprites";
    public const string bigboxSprites = "bigboxSprites";
    public const string blackboxSprites = "blackboxSprites";
    public const string genboxSprites = "genboxSprites";
    public const string ballboxSprites = "ballboxSprites";
    public const string redboxSprites = "redboxSprites";
    public const string blueboxSprites = "blueboxSprites";
    public const string superbigboxSprites = "superbigboxSprites";
    public const string bigblackboxSprites = "bigblackboxSprites";
    public const string doorboxSprites = "doorboxSprites";
    public const string maskboxSprites = "maskboxSprites";
    public const string fragments = "fragments";

    // Number glyphs.
    public const string number1Sprites = "number1Sprites";
    /// <summary>
    /// Painted in gold from PixelFont.Digits, while number1Sprites uses SignedDigits in white, so
    /// an index into one set need not fit the other.
    /// </summary>
    public const string number2Sprites = "number2Sprites";
    /// <summary>
    /// The catalog builds the numbered names from text, as colour + "NumberSprites" + (i + 1):
    /// white with i = 0 gives whiteNumberSprites1. Changing a value here without that pattern
    /// leaves the key with no recipe.
    /// </summary>
    public const string whiteNumberSprites1 = "whiteNumberSprites1";
    public const string whiteNumberSprites2 = "whiteNumberSprites2";
    public const string whiteNumberSprites3 = "whiteNumberSprites3";
    public const string redNumberSprites1 = "redNumberSprites1";
    public const string redNumberSprites2 = "redNumberSprites2";
    public const string redNumberSprites3 = "redNumberSprites3";
    /// <summary>
    /// The join of white parts 1, 2 and 3, in that order; its name is also built from text in the
    /// catalog.
    /// </summary>
    public const string whiteNumberSprites = "whiteNumberSprites";
    public const string redNumberSprites = "redNumberSprites";

    // The hero, what it wears, and its company.
    public const string heroSprites = "heroSprites";
    public const string maskPack = "maskPack";
    public const string glovePack = "glovePack";
    public const string capePack = "capePack";
    public const string petPack = "petPack";
    public const string petSprites = "petSprites";
    public const string runePack = "runePack";
    public const string skillPack = "skillPack";
    public const string skillEffectSprites = "skillEffectSprites";
    /// <summary>
    /// Comes from the same painter as skillPack, called with reinforced set to true.
    /// </summary>
    public const string reinforceSkillPack = "reinforceSkillPack";

    // Foes.
    public const string challengeBossSprites = "challengeBossSprites";
    public const string clanBossSprites = "clanBossSprites";
    public const string clanItemSprites = "clanItemSprites";

    // Lobby pictures.
    public const string boxPack = "boxPack";
    public const string clanMarkSprites = "clanMarkSprites";
    public const string noClanMarkSprites = "noClanMarkSprites";
    public const string shopPackageSprites = "shopPackageSprites";
    /// <summary>
    /// Its recipe fetches shopPackageSprites, so a change to those pictures shows under both keys.
    /// </summary>
    public const string packagepack = "packagepack";
    public const string BackgroundImgs = "BackgroundImgs";
    public const string coinSprites = "coinSprites";
    public const string currencySprites = "currencySprites";
    public const string questSprites = "questSprites";
    public const string dailyRewardPack = "dailyRewardPack";

    // UI pieces.
    public const string uiPanelSprites = "uiPanelSprites";
    /// <summary>
    /// Three frames, picked with the Button constants of UiPainter.
    /// </summary>
    public const string uiButtonSprites = "uiButtonSprites";
    public const string uiGaugeSprites = "uiGaugeSprites";
    public const string joystickSprites = "joystickSprites";
    public const string lockSprites = "lockSprites";
    /// <summary>
    /// Painted by ChestPainter, as boxPack is, and not by UiPainter like the others in this group.
    /// </summary>
    public const string boxSlotSprites = "boxSlotSprites";

    // Start-up screens.
    public const string screenBackdropSprites = "screenBackdropSprites";
    /// <summary>
    /// Painted as a single frame, like the backdrop and the arrow, so 0 is the only index.
    /// </summary>
    public const string fistEmblemSprites = "fistEmblemSprites";
    public const string arrowSprites = "arrowSprites";
}
