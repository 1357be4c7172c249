using System.Numerics;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Tests.Battle.Hero;

/// <summary>Writes down every object the hero asks for, at what time and where, and makes none.</summary>
internal sealed class RecordingSkillObjects(World world) : ISkillObjects
{
    public List<(string Kind, double Seconds, Vector2 At)> Made { get; } = new();

    public List<string> Kinds => Made.Select(m => m.Kind).ToList();

    public GameObject? Make(SkillObjectKind kind, Vector2 position)
    {
        Made.Add((kind.ToString(), world.Time.Time, position));
        return null;
    }

    public GameObject? MakeAtX(SkillObjectKind kind, float x) => Make(kind, new Vector2(x, 0f));

    public void ShootIronBullet(int bulletIndex, Vector2 muzzle, float direction, float speedFactor, float etcEff) =>
        Made.Add(($"IronBullet{bulletIndex}:{etcEff:0.##}", world.Time.Time, muzzle));

    public void StartPoisonPuffs(GameObject cloud, int puffCount, string extraSkillName, float etcRate) =>
        Made.Add(($"Puffs{puffCount}", world.Time.Time, cloud.Transform.Position));

    /// <summary>Registers a recorder on the world's battle links in place of the scene's maker.</summary>
    public static RecordingSkillObjects On(World world)
    {
        var recorder = new RecordingSkillObjects(world);
        BattleLinks.Of(world).SkillObjects = recorder;
        return recorder;
    }
}
