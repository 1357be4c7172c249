using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Game.Battle.SkillObjects;

/// <summary>A planted flag: the last one made powers every hit while it stands; it stands 2 s, then folds and goes.</summary>
public sealed class Flag : Component
{
    public const float StandSeconds = 2f, FoldSeconds = 0.3f;
    private bool _started;

    protected override void OnCreated() => SkillObjectCensus.Of(World)?.SetFlag(this);

    protected override void OnShown()
    {
        if (_started) return;
        _started = true;
        StartRoutine(StandThenFold());
    }

    private IEnumerator StandThenFold()
    {
        yield return Wait.Seconds(StandSeconds);
        var scale = Transform.LocalScale;
        for (var left = FoldSeconds; left > 0f; left -= Time.DeltaTime)
        {
            Transform.LocalScale = new Vector2(scale.X, scale.Y * (left / FoldSeconds));
            yield return null;
        }
        GameObject.Destroy();
    }
}
