/*
 * Paints a set of stage sprites from plain shapes, once, and hands them out through one shared
 * instance. The constructor sends each picture through Paint, which fills an image, and Whole,
 * which wraps that image as a sprite with a pivot and a scale. Worn items and skill icons are then
 * picked by their data index, wrapped with a modulo so that an index past the end still finds a
 * picture. The lengths of the colour tables decide how many variants there are: one more item
 * colour means one more mask, glove and cape.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;
using Game.Battle.Hero;
using Game.Data;

namespace Game.Scenes;

/// <summary>
/// The stage's pictures painted in code, in one place until the shared sprite sets take over: the hero and his
/// worn items, the box kinds with their damage stages, the arena and the UI pieces.
/// </summary>
public sealed class StageArt : IHeroWardrobe
{
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// Stage 0 is unbroken and each later stage adds one crack, so the last shows three.
    /// </summary>
    public const int DamageStages = 4;

    /// <summary>
    /// Holds only the factory, so painting waits for the first read of Instance, when the colour
    /// tables below are already filled.
    /// </summary>
    private static readonly Lazy<StageArt> Shared = new(() => new StageArt());

    private static readonly Color Ink = new(30, 26, 43);
    private static readonly Color Skin = new(255, 214, 170);
    private static readonly Color Shirt = new(60, 130, 220);
    /// <summary>
    /// Skill icons cycle through these too, and the coin takes entry 2, so reordering the list
    /// recolours more than the worn items.
    /// </summary>
    private static readonly Color[] ItemColors =
    [
        new(226, 72, 62), new(244, 146, 48), new(246, 198, 52), new(80, 186, 94),
        new(60, 170, 250), new(150, 100, 220), new(240, 120, 180), new(150, 160, 178),
    ];
    /// <summary>
    /// One entry per box kind. BoxSizes is read with the same index and needs at least as many
    /// entries; entry 0 also colours the fragment.
    /// </summary>
    private static readonly Color[] BoxColors =
    [
        new(204, 138, 66), new(176, 112, 52), new(150, 96, 44), new(58, 58, 74), new(80, 186, 94),
        new(246, 198, 52), new(226, 72, 62), new(60, 130, 220), new(120, 80, 40), new(30, 30, 40),
    ];

    /// <summary>Box sizes in world units, by pool index.</summary>
    public static readonly float[] BoxSizes = [0.8f, 1.0f, 1.4f, 1.0f, 1.2f, 0.9f, 1.0f, 1.0f, 2.0f, 1.6f];

    private StageArt()
    {
        // Pivot (0.5, 0) is the bottom centre, which puts the feet on the hero's position; 120 by
        // 160 pixels at 100 per unit make him 1.2 by 1.6 units.
        Body = Whole(Paint(120, 160, "hero", PaintBody), new Vector2(0.5f, 0f));
        Masks = ItemColors.Select((c, i) => Whole(Paint(70, 30, $"mask{i}", p => p.FillRoundedRect(4, 4, 62, 22, 8, c)), Vector2.One / 2f)).ToArray();
        Gloves = ItemColors.Select((c, i) => Whole(Paint(40, 40, $"glove{i}", p => PaintFist(p, c)), Vector2.One / 2f)).ToArray();
        Capes = ItemColors.Select((c, i) => Whole(Paint(90, 100, $"cape{i}", p => p.FillRoundedRect(4, 0, 82, 96, 14, c.WithAlpha(0.85f))), new Vector2(0.5f, 0f))).ToArray();
        // Dividing by the box size makes the 100-pixel picture come out that large: size 1.4 gives
        // about 71.4 pixels per unit, and 100 / 71.4 is 1.4 units.
        BoxStages = BoxColors.Select((c, k) => Enumerable.Range(0, DamageStages)
            .Select(s => Whole(Paint(100, 100, $"box{k}_{s}", p => PaintBox(p, c, s)), Vector2.One / 2f, 100f / BoxSizes[k])).ToArray()).ToArray();
        Fragment = Whole(Paint(16, 16, "fragment", p => p.FillRect(0, 0, 16, 16, BoxColors[0])), Vector2.One / 2f);
        Coin = Whole(Paint(24, 24, "coin", p => p.FillCircle(new Vector2(12, 12), 11, ItemColors[2])), Vector2.One / 2f);
        // 64 pixels at 64 / 20 = 3.2 per unit span 20 units each way, as for the sky.
        Ground = Whole(Paint(64, 64, "ground", p => p.FillGradient(0, 0, 64, 64, new Color(110, 200, 110), new Color(60, 140, 70), GradientDirection.Vertical)), Vector2.One / 2f, 64f / 20f);
        Sky = Whole(Paint(64, 64, "sky", p => p.FillGradient(0, 0, 64, 64, new Color(120, 190, 250), new Color(200, 235, 255), GradientDirection.Vertical)), Vector2.One / 2f, 64f / 20f);
        Plate = Whole(Paint(64, 64, "plate", p => p.FillRoundedRect(0, 0, 64, 64, 14, Color.White)), Vector2.One / 2f);
        Panel = Whole(Paint(64, 64, "panel", p => p.FillRoundedRect(0, 0, 64, 64, 14, new Color(30, 26, 43, 220))), Vector2.One / 2f);
        Round = Whole(Paint(128, 128, "round", p => p.FillCircle(new Vector2(64, 64), 62, Color.White)), Vector2.One / 2f);
        Bar = Whole(Paint(64, 16, "bar", p => p.FillRoundedRect(0, 0, 64, 16, 8, Color.White)), Vector2.One / 2f);
        Fist = Whole(Paint(96, 96, "fist", p => PaintFist(p, Skin)), Vector2.One / 2f);
    }

    public static StageArt Instance => Shared.Value;

    public Sprite Body { get; }
    public Sprite[] Masks { get; }
    public Sprite[] Gloves { get; }
    public Sprite[] Capes { get; }
    public Sprite[][] BoxStages { get; }
    public Sprite Fragment { get; }
    public Sprite Coin { get; }
    public Sprite Ground { get; }
    public Sprite Sky { get; }
    public Sprite Panel { get; }

    /// <summary>A white rounded plate, tinted by its user.</summary>
    public Sprite Plate { get; }
    public Sprite Round { get; }
    public Sprite Bar { get; }

    /// <summary>The normal-attack icon.</summary>
    public Sprite Fist { get; }

    // Entry 0 of each list is the plain look of nothing worn.
    public Sprite? Mask(DataObtainMask? worn) => worn is null ? null : Masks[worn.Data.spriteIndex % Masks.Length];

    /// <summary>
    /// Bare hands still get a picture, unlike a missing mask or cape, which gives null. The shift
    /// by one starts worn gloves at entry 1: spriteIndex 6 gives entry 7, and then the modulo
    /// wraps.
    /// </summary>
    public Sprite? Glove(DataObtainGlove? worn) => Gloves[worn is null ? 0 : (worn.Data.spriteIndex + 1) % Gloves.Length];

    public Sprite? Cape(DataObtainCape? worn) => worn is null ? null : Capes[worn.Data.spriteIndex % Capes.Length];

    /// <summary>A skill's icon: a coloured disc, brighter when reinforced.</summary>
    public Sprite SkillIcon(DataSkill skill) => _skillIcons[(skill.index % SkillIconCount) + (skill.ReinforceLevel > 0 ? SkillIconCount : 0)];

    /// <summary>
    /// Plain icons fill slots 0 to 21 and reinforced ones 22 to 43, so a reinforced skill with
    /// index 3 reads slot 25.
    /// </summary>
    private const int SkillIconCount = 22;

    /// <summary>
    /// The colour follows the slot, not the skill: slot 3 takes colour 3, slot 25 takes 25 % 8 = 1,
    /// moved 40% towards white.
    /// </summary>
    private readonly Sprite[] _skillIcons = Enumerable.Range(0, SkillIconCount * 2).Select(i =>
        Whole(Paint(96, 96, $"skill{i}", p =>
        {
            var c = ItemColors[i % ItemColors.Length];
            p.FillCircle(new Vector2(48, 48), 40, i >= SkillIconCount ? Color.Lerp(c, Color.White, 0.4f) : c);
            p.OutlineCircle(new Vector2(48, 48), 40, 4, Ink);
        }), Vector2.One / 2f)).ToArray();

    private static Image Paint(int width, int height, string name, Action<ImagePainter> paint)
    {
        var image = new Image(width, height, name);
        paint(new ImagePainter(image));
        image.MarkChanged();
        return image;
    }

    private static Sprite Whole(Image image, Vector2 pivot, float pixelsPerUnit = PixelsPerUnit) =>
        new(image, new Rect(0, 0, image.Width, image.Height), pivot, pixelsPerUnit);

    /// <summary>
    /// Later shapes cover earlier ones: the shirt hides the tops of the legs (rows 110 to 116) and
    /// the head overlaps the collar. The single eye left of centre makes him face left.
    /// </summary>
    private static void PaintBody(ImagePainter p)
    {
        // Image rows run from the top.
        p.FillRoundedRect(30, 110, 24, 50, 8, Ink);
        p.FillRoundedRect(66, 110, 24, 50, 8, Ink);
        p.FillRoundedRect(22, 50, 76, 66, 18, Shirt);
        p.FillCircle(new Vector2(60, 32), 30, Skin);
        p.OutlineCircle(new Vector2(60, 32), 30, 3, Ink);
        p.FillCircle(new Vector2(44, 28), 4, Ink);
    }

    /// <summary>
    /// Every measure is a share of the width, so the 40-pixel gloves and the 96-pixel attack icon
    /// use the same drawing; it expects a square image.
    /// </summary>
    private static void PaintFist(ImagePainter p, Color c)
    {
        var size = p.Width;
        p.FillRoundedRect(size * 0.1f, size * 0.15f, size * 0.8f, size * 0.7f, size * 0.25f, c);
        p.OutlineRoundedRect(size * 0.1f, size * 0.15f, size * 0.8f, size * 0.7f, size * 0.25f, size * 0.06f, Ink);
    }

    private static void PaintBox(ImagePainter p, Color c, int stage)
    {
        p.FillRect(0, 0, 100, 100, c);
        p.OutlineRect(0, 0, 100, 100, 6, Ink);
        p.DrawLine(new Vector2(6, 6), new Vector2(94, 94), 5, Color.Lerp(c, Ink, 0.4f));
        // Cracks run up from the bottom edge (row 100) and lean less each time: x 20 to 45, then
        // 45 to 60, then 70 to 75.
        for (var s = 0; s < stage; s++) p.DrawLine(new Vector2(20 + s * 25, 100), new Vector2(45 + s * 15, 30), 4, Ink);
    }
}
