using System.Numerics;
using Engine.Physics;
using Game.Battle.Targets;

namespace Game.Battle.Pets;

/// <summary>
/// The eating pet: walks the floor, turns back at the side walls (layer <see cref="TurnLayer"/>) and eats every
/// edible box it meets at or below <see cref="PetAction.Value"/> percent of its hit points.
/// </summary>
public sealed class Pet_Muckbo : PetAction, ITriggerEnterHandler
{
    public const float Speed = 7f;
    public const int TurnLayer = 10;
    public const string TriggerStart = "start", TriggerEat = "eat";

    public bool isEating { get; private set; }

    /// <summary>Faces that way and walks: the velocity is the scale times −<see cref="Speed"/>, which also presses it to the floor.</summary>
    public void SetDir(float x)
    {
        Face(x);
        if (rb2d is not null) rb2d.Velocity = new Vector2(x, 1f) * -Speed;
    }

    public void SetDir(bool isLeft) => SetDir(isLeft ? 1f : -1f);

    public override void Play()
    {
        base.Play();
        anim?.SetTrigger(TriggerStart);
        SetDir(true);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (isEating) return;
        if (other.GameObject.GetComponent<Block>() is { isMuckboCanEat: true } block)
        {
            if (!IsEdible(block.hp, block.maxhp, Value)) return;
            Eat();
            block.DieByInGame();
            return;
        }
        if (other.GameObject.Layer == TurnLayer) SetDir(-Transform.LocalScale.X);
    }

    /// <summary>Whole percent of the hit points left at or below the threshold; a box of no maximum is never eaten.</summary>
    public static bool IsEdible(BigInteger hp, BigInteger maxhp, int value) => maxhp > 0 && hp * 100 / maxhp <= value;

    /// <summary>The end of the eating clip: the walk goes on the way it faces.</summary>
    public void EatEnd()
    {
        if (rb2d is not null) rb2d.Velocity = new Vector2(Transform.LocalScale.X, 1f) * -Speed;
        isEating = false;
    }

    private void Eat()
    {
        if (rb2d is not null) rb2d.Velocity = Vector2.Zero;
        isEating = true;
        anim?.SetTrigger(TriggerEat);
    }
}
