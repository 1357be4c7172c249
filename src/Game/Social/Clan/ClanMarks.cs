using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Social.Clan;

/// <summary>Clan marks by the reply's <c>mark_index</c>; an index the art does not have shows the first mark.</summary>
public static class ClanMarks
{
    public static Sprite? Of(World world, int markIndex)
    {
        if (!world.Services.TryGet<GameArt>(out var art)) return null;
        var marks = art.Get(SpriteSetNames.clanMarkSprites);
        return marks.Count == 0 ? null : marks[markIndex >= 0 && markIndex < marks.Count ? markIndex : 0];
    }

    /// <summary>The mark shown for a member without a clan.</summary>
    public static Sprite? NoClan(World world) =>
        world.Services.TryGet<GameArt>(out var art) ? art.Get(SpriteSetNames.noClanMarkSprites)[0] : null;
}
