using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A skill's picture on the growth pages: the reinforced one once reinforced.</summary>
public static class SkillPicture
{
    public static Sprite? Of(World world, DataSkill skill)
    {
        if (!world.Services.TryGet<GameArt>(out var art)) return null;
        var set = art.Get(skill.ReinforceLevel > 0 ? SpriteSetNames.reinforceSkillPack : SpriteSetNames.skillPack);
        return skill.index < set.Count ? set[skill.index] : null;
    }
}
