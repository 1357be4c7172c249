using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Hero;
using Game.Battle.Receivers;
using Game.Battle.Targets;

namespace Game.Battle.Pets;

/// <summary>The boxing pet: every <see cref="PetAction.Value"/> seconds its dash clip jumps it beside the sturdiest box in reach.</summary>
public sealed class Pet_Bocksu : PetAction
{
    public const string AnimDash = "Dampsirol";

    /// <summary>How far above the pet a target may stand; any depth below counts.</summary>
    public const float MaxRise = 2f;

    /// <summary>Where the pet lands beside its target, on the near side.</summary>
    public const float LandGap = 1.5f;

    private static readonly string[] TargetTags = [MainManager.tagOfBox, MainManager.tagOfDoor];
    private readonly List<GameObject> _found = new();

    public override void Play()
    {
        base.Play();
        RunAlone(RoutineDash());
    }

    private IEnumerator RoutineDash()
    {
        while (true)
        {
            // A period of 0 or less still waits a frame.
            yield return Wait.Seconds(Value);
            anim?.Play(AnimDash);
        }
    }

    /// <summary>The dash clip's jump: beside the target on its near side, facing it; nothing without a target.</summary>
    public void Dash()
    {
        if (FindTarget() is not { } target) return;
        var here = Transform.Position;
        var x = target.Transform.Position.X;
        var left = x < here.X;
        SetDir(left);
        Transform.Position = new Vector2(left ? x + LandGap : x - LandGap, here.Y);
    }

    /// <summary>
    /// The unmarked box (then door) with the most hit points no higher than <see cref="MaxRise"/> above the pet;
    /// on a tie the first found stays.
    /// </summary>
    public Block? FindTarget()
    {
        Block? best = null;
        var most = BigInteger.Zero;
        var top = Transform.Position.Y + MaxRise;
        foreach (var tag in TargetTags)
        {
            _found.Clear();
            World.FindObjectsWithTag(tag, _found);
            foreach (var candidate in _found)
            {
                if (candidate.GetComponent<Block>() is not { } block || candidate.Transform.Position.Y > top) continue;
                if (candidate.GetComponent<Damaged>() is { isDeathmark: true } || block.hp <= most) continue;
                best = block;
                most = block.hp;
            }
        }
        _found.Clear();
        return best;
    }

    public void SetDir(float x) => Face(x);

    public void SetDir(bool isLeft) => SetDir(isLeft ? 1f : -1f);
}
