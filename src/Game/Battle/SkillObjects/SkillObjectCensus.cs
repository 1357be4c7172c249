using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>
/// The stage's live tornadoes, fire patches and last flag, which the damage rule counts. It lives in the stage
/// scene, so every stage starts with empty lists.
/// </summary>
public sealed class SkillObjectCensus : Component, ISkillObjectCensus
{
    private readonly List<Component> _tornadoes = [], _firePatches = [];
    private Flag? _flag;

    public int TornadoNumber => LiveCount(_tornadoes);

    public int FirewalkNumber => LiveCount(_firePatches);

    public bool isFlagIn => _flag is { IsAlive: true, GameObject.IsAlive: true };

    /// <summary>The census of the world's running stage, or null outside a stage.</summary>
    public static SkillObjectCensus? Of(World world) => BattleLinks.Of(world).Census as SkillObjectCensus;

    protected override void OnCreated() => BattleLinks.Of(World).Census = this;

    internal void AddTornado(Component tornado) => Add(_tornadoes, tornado);

    internal void RemoveTornado(Component tornado) => _tornadoes.Remove(tornado);

    internal void AddFirePatch(Component patch) => Add(_firePatches, patch);

    internal void RemoveFirePatch(Component patch) => _firePatches.Remove(patch);

    internal void SetFlag(Flag flag) => _flag = flag;

    // Entries whose object went without being hidden are dropped before a new one counts.
    private static void Add(List<Component> list, Component entry)
    {
        list.RemoveAll(static c => !IsLive(c));
        if (!list.Contains(entry)) list.Add(entry);
    }

    private static int LiveCount(List<Component> list)
    {
        var count = 0;
        foreach (var entry in list)
            if (IsLive(entry)) count++;
        return count;
    }

    private static bool IsLive(Component c) => c is { IsAlive: true, GameObject.IsAlive: true };
}
