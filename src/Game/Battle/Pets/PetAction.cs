using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Game.Battle.Hero;
using Game.Data;

namespace Game.Battle.Pets;

/// <summary>
/// The base of the pet behaviours: a pet stands beside the hero during set-up and comes alive when play starts.
/// The kinds that act on their own override <see cref="Play"/>.
/// </summary>
public class PetAction : Component
{
    /// <summary>How far right of the hero the pet stands at set-up, in world units.</summary>
    public const float ReadyOffsetX = 3f;

    private Routine? _routine;

    public Animator? anim { get; private set; }
    public SpriteRenderer? sr { get; private set; }
    public Rigidbody2D? rb2d { get; private set; }
    public Transform transform => Transform;

    /// <summary>The equipped pet's ability at its grade (its period or threshold), read afresh; 0 with no pet.</summary>
    public static int Value => DataObtainPet.UsedPet(DeckManager.deckIndex)?.Value ?? 0;

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        sr = GameObject.GetComponentInChildren<SpriteRenderer>(includeHidden: true);
        rb2d = GetComponent<Rigidbody2D>();
        if (anim is not null) anim.Enabled = false;
    }

    /// <summary>Set-up: beside the hero, three units to its right.</summary>
    public virtual void Ready()
    {
        if (MainManager.Instance is not { } hero) return;
        Transform.Position = hero.charactor.Position + new Vector2(ReadyOffsetX, 0f);
    }

    /// <summary>Play start: the animation on, at the hero's height.</summary>
    public virtual void Play()
    {
        if (MainManager.Instance is not { } hero) return;
        if (anim is not null) anim.Enabled = true;
        Transform.Position = Transform.Position with { Y = hero.charactor.Position.Y };
    }

    /// <summary>
    /// Starts the pet's timed acts while it is shown; the routine a former <see cref="Play"/> started is stopped
    /// first, so a second play never doubles the pace.
    /// </summary>
    protected void RunAlone(IEnumerator acts)
    {
        StopRoutine(_routine);
        _routine = GameObject.ActiveInHierarchy ? StartRoutine(acts) : null;
    }

    /// <summary>Faces left at scale x = 1 (the frames look left), right at −1.</summary>
    protected void Face(float x) => Transform.LocalScale = new Vector2(x, 1f);
}
