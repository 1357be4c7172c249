using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// A collider as the trigger sweep saw it this step: whether it takes part, and what the pair tests read (copied
/// once a step, so testing a pair reads only the two entries).
/// </summary>
internal struct SweepEntry
{
    public Collider2D Collider;

    /// <summary>The collider's id when it joined; a collider that left (and maybe came back) no longer matches.</summary>
    public int Id;

    public bool IsLive;
    public bool IsTrigger;
    public bool IsStatic;
    public int TriggerRank;
    public int Layer;
    public GameObject Owner;
    public TriggerOutline Outline;
    public AetherTransform Pose;
    public AABB Bounds;
}
