using System.Numerics;
using Engine.Core;

namespace Game.Battle.Links;

/// <summary>
/// Where the hero's skills get the objects they make. The scene registers one on <see cref="BattleLinks"/>;
/// the objects' own behaviours are theirs, the hero only places them and sets their hits' power.
/// </summary>
public interface ISkillObjects
{
    /// <summary>A copy of the kind's template at the position, or null when the scene has no such template.</summary>
    GameObject? Make(SkillObjectKind kind, Vector2 position);

    /// <summary>A copy of the kind's template at the x, at the template's own height; null without such a template.</summary>
    GameObject? MakeAtX(SkillObjectKind kind, float x);

    /// <summary>One iron-boom bullet of the kind, shot from the muzzle along the direction (−1 or 1) at the speed factor.</summary>
    void ShootIronBullet(int bulletIndex, Vector2 muzzle, float direction, float speedFactor, float etcEff);

    /// <summary>Starts a made poison cloud's puffs at once: the count, a skill id its hits also carry, and their power.</summary>
    void StartPoisonPuffs(GameObject cloud, int puffCount, string extraSkillName, float etcRate);
}
