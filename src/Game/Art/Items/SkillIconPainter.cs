using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Items;

/// <summary>
/// A skill icon per row of the skill table: symbol and backdrop colour together differ for every skill.
/// The reinforced pack is the same icon with a gold rim and a star badge.
/// </summary>
public static class SkillIconPainter
{
    private const int Cell = 72;

    public static Sprite[] Paint(bool reinforced) =>
        SheetPainting.Paint(reinforced ? SpriteSetNames.reinforceSkillPack : SpriteSetNames.skillPack, ArtKinds.SkillKinds, Cell, (p, i) =>
        {
            var backdrop = ArtPalette.Darker(ArtPalette.Hue(i * 3 + i / SkillSymbols.Count), 0.25f);
            p.InkedRoundedRect(1, 1, Cell - 2, Cell - 2, 14, reinforced ? ArtPalette.Gold : ArtPalette.SteelDark);
            p.FillRoundedRect(7, 7, Cell - 14, Cell - 14, 10, backdrop);
            SkillSymbols.Paint(p, i % SkillSymbols.Count, new Vector2(Cell / 2f), 22);
            if (i >= SkillSymbols.Count) p.OutlineRoundedRect(7, 7, Cell - 14, Cell - 14, 10, 3, ArtPalette.White.WithAlpha(0.7f));
            if (reinforced) p.InkedPolygon(ShapeKit.Star(new Vector2(Cell - 14, 14), 11, 5, 5), ArtPalette.Gold, 2f);
        });
}
