using Engine.Core;

namespace Game.Battle.SkillObjects;

/// <summary>A fire patch the fire walk leaves; counted while shown. Its timer removes it.</summary>
public sealed class FireUnit : Component
{
    protected override void OnShown() => SkillObjectCensus.Of(World)?.AddFirePatch(this);

    protected override void OnHidden() => SkillObjectCensus.Of(World)?.RemoveFirePatch(this);
}
