using System.Collections;
using Engine.Routines;
using Game.Battle.Hero;

namespace Game.Battle.Pets;

/// <summary>The skill pet: two seconds into every period of <see cref="PetAction.Value"/> seconds its clip sets off a learned skill.</summary>
public sealed class Pet_Gamegi : PetAction
{
    public const string AnimAction = "Action";
    public const float ActionDelaySeconds = 2f;

    private readonly Wait _delay = Wait.Seconds(ActionDelaySeconds);

    public override void Play()
    {
        base.Play();
        RunAlone(RoutineAction());
    }

    private IEnumerator RoutineAction()
    {
        while (true)
        {
            yield return _delay;
            anim?.Play(AnimAction);
            // A period of two seconds or less is the delay alone; never a negative wait.
            var rest = Value - ActionDelaySeconds;
            if (rest > 0f) yield return Wait.Seconds(rest);
        }
    }

    /// <summary>The action clip's moment: one random effect of the learned skills.</summary>
    public void RandomAction() => MainManager.Instance?.GamegiAction();
}
