using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;
using Game.Battle.Hero;

namespace Game.Battle.ClanRaid;

/// <summary>
/// A bonus item of the raid: its first touch uses it up, and only the hero's touch pays (seconds or multiplier).
/// It stops where it was touched and plays its end, and vanishes on its own ten seconds after it appears.
/// </summary>
public sealed class Clan_Item : Component, ITriggerEnterHandler
{
    public const string AnimDestroy = "DestoryAnim";
    public const float LifeSeconds = 10f;

    public Item_Type type { get; set; }

    /// <summary>Seconds (whole part) or multiplier the item gives.</summary>
    public float eff { get; set; } = 2f;

    public Animator? anim { get; private set; }

    public bool isUsed { get; private set; }

    protected override void OnCreated() => anim = GetComponent<Animator>();

    protected override void OnStart() => StartRoutine(DestroyLater());

    public void OnTriggerEnter(Collider2D other)
    {
        if (ClanattackManager.Instance is not { } raid || isUsed) return;
        isUsed = true;
        if (other.GameObject.Name == MainManager.BodyName)
        {
            if (type == Item_Type.Time) raid.TimeUp((int)eff);
            else raid.AttackUp(eff);
        }
        if (GetComponent<Rigidbody2D>() is { } body) World.Destroy(body);
        anim?.Play(AnimDestroy);
    }

    /// <summary>Called by the end clip.</summary>
    public void DestroyObj() => GameObject.Destroy();

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(LifeSeconds);
        GameObject.Destroy();
    }
}
