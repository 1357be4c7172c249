/*
 * Each shot takes a box from the plain box pool, places it at the muzzle with boxMaxHp rather than
 * the stage's hit points, then sets its velocity.
 */
using System.Numerics;
using Engine.Core;
using Game.Battle.Links;
using Game.Battle.Pools;

namespace Game.Battle.Targets;

/// <summary>A launcher: its animation calls <see cref="GenBox"/> to shoot a box along the muzzle.</summary>
public sealed class BlockMechanic : Component
{
    public Transform? shootTf { get; set; }

    public BigInteger boxMaxHp { get; set; } = 100000;

    public float genPower { get; set; } = 1f;

    public void GenBox()
    {
        if (ObjectPoolManager.Instance is not { } pools) return;
        var muzzle = shootTf ?? Transform;
        var box = (Block)pools.blockPoolList[(int)BoxKind.Box].PopObject();
        box.Gen(muzzle.Position, boxMaxHp);
        // A genPower of 0.5 turns the 6 to 14 range into 3 to 7.
        if (box.Body is { } body) body.Velocity = muzzle.Right * BattleLinks.Of(World).Random.Range(6f, 14f) * genPower;
    }
}
