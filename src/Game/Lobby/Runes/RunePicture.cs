using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Lobby.Runes;

/// <summary>A rune kind's picture: element i of the rune pictures; none past them.</summary>
public static class RunePicture
{
    public static Sprite? Of(World world, int spriteIndex)
    {
        if (!world.Services.TryGet<GameArt>(out var art)) return null;
        var set = art.Get(SpriteSetNames.runePack);
        return spriteIndex >= 0 && spriteIndex < set.Count ? set[spriteIndex] : null;
    }
}
