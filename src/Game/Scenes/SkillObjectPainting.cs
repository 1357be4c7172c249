using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Hero;
using Game.Data;

namespace Game.Scenes;

/// <summary>The shared make-up of skill-object templates: a painted look at its size, a trigger the size of the look, the skill's hit.</summary>
internal static class SkillObjectPainting
{
    /// <summary>The child that carries the look of objects painted apart from their trigger.</summary>
    public const string LookName = "Look";

    /// <summary>The look at its size, with a trigger the size of the look; falling ones on a dynamic body.</summary>
    public static void Painted(GameObject o, Sprite look, float size, bool falls)
    {
        Shaped(o, size, falls);
        o.AddComponent(Look(look));
    }

    /// <summary>As <see cref="Painted"/>, with the look on a child "Look", so the look may change size without the trigger.</summary>
    public static void PaintedApart(GameObject o, Sprite look, float size, bool falls = false) =>
        PaintedApart(o, look, new Vector2(size), falls);

    /// <summary>As <see cref="PaintedApart(GameObject, Sprite, float, bool)"/>, stretched to a width and a height.</summary>
    public static void PaintedApart(GameObject o, Sprite look, Vector2 size, bool falls)
    {
        Shaped(o, size, falls);
        o.World.CreateObject(LookName, o.Transform).AddComponent(Look(look));
    }

    private static SpriteRenderer Look(Sprite look) => new() { Sprite = look, SortingOrder = 16 };

    private static void Shaped(GameObject o, float size, bool falls) => Shaped(o, new Vector2(size), falls);

    private static void Shaped(GameObject o, Vector2 size, bool falls)
    {
        o.Transform.LocalScale = size / (SkillEffectPainter.Cell / SheetPainting.PixelsPerUnit);
        o.AddComponent(new Rigidbody2D { BodyType = falls ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic, GravityScale = falls ? 1f : 0f });
        o.AddComponent(new BoxCollider2D { Size = new Vector2(SkillEffectPainter.Cell / SheetPainting.PixelsPerUnit), IsTrigger = true });
    }

    /// <summary>The hit of the row's skill; the money power's hits add the percent bought with coins.</summary>
    public static Attack HitOf(int row)
    {
        var id = Id(row);
        return row == SkillRows.MoneyPower ? new MoneyPowerAttack { skillname = id } : new Attack { skillname = id };
    }

    /// <summary>The row's skill id; a table without the row leaves the hit a plain punch.</summary>
    public static string Id(int row) => DataSkill.Count > row ? DataSkill.GetAt(row).id : "";
}
