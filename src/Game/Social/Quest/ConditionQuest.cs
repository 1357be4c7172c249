using System.Collections;
using Engine.Routines;

namespace Game.Social.Quest;

/// <summary>A flag watcher: done the first frame its condition holds after it started watching.</summary>
public abstract class ConditionQuest : PlayTypeQuest
{
    private Routine? _watch;

    protected abstract bool IsTaskDone();

    public override void Init()
    {
        StopRoutine(_watch);
        _watch = StartRoutine(IeWatch());
    }

    private IEnumerator IeWatch()
    {
        yield return Wait.Until(IsTaskDone);
        IsClear = true;
    }
}
