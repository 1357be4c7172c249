using Engine.Core;

namespace Game.Battle.Effects;

/// <summary>Ends a skill's effect when its own clip calls <see cref="Die"/> at its end; each is a copy made per use.</summary>
public sealed class SkillEffectEnd : Component
{
    public void Die() => GameObject.Destroy();
}
