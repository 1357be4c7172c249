/*
 * Loads small registered scenes and checks which ResourceManager copy ends up in the static
 * Instance. Each scene builder goes through Add, which records its copies in _made in the order
 * they are created. That list keeps hold of destroyed copies as well, so a test can still ask
 * whether they are alive.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Art;
using Game.Battle;
using Game.Core;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>One registry per scene: a later copy destroys itself while one lives, a new scene's copy takes over.</summary>
[Collection(StaticTablesCollection.Name)]
public class ResourceManagerTests : IDisposable
{
    private static readonly GameArt Art = new();

    private readonly HeadlessHost _host = new();
    private readonly List<ResourceManager> _made = new();

    public ResourceManagerTests()
    {
        // "First" adds two copies during one load, which puts the rivals at _made[0] and _made[1].
        _host.World.Scenes.Register("First", world => { Add(world); Add(world); });
        _host.World.Scenes.Register("Second", world => Add(world));
    }

    public void Dispose() => _host.World.DestroyAll();

    private void Add(World world) => _made.Add(world.CreateObject(nameof(ResourceManager)).AddComponent(
        new ResourceManager(Art) { localizeTexts = new TextTableSet(), Templates = StageTemplates.Pools(Art) }));

    [Fact]
    public void A_second_copy_in_the_scene_is_destroyed_and_the_first_stays_registered()
    {
        _host.World.Scenes.Load("First");
        _host.RunFrames(1);

        Assert.Same(_made[0], ResourceManager.Instance);
        Assert.False(_made[1].IsAlive);
        Assert.Single(_host.World.Objects, o => o.GetComponent<ResourceManager>() is not null);
    }

    [Fact]
    public void The_next_scenes_copy_registers_once_the_previous_one_is_gone()
    {
        _host.World.Scenes.Load("First");
        _host.RunFrames(1);
        _host.World.Scenes.Load("Second");
        _host.RunFrames(1);

        // The first scene made two copies, so this is the third, at index 2.
        var second = _made[^1];
        Assert.True(second.IsAlive);
        Assert.Same(second, ResourceManager.Instance);
        Assert.False(_made[0].IsAlive);
    }

    [Fact]
    public void The_registry_names_the_box_templates_by_pool_index()
    {
        _host.World.Scenes.Load("Second");
        // No frame is run before this read, so a copy has to be registered by the time Load
        // returns.
        var registry = ResourceManager.Instance!;

        // The order is the point: each named template must equal the entry at the same index in
        // blockObjs, so swapping two names fails even though the set is the same.
        Prefab[] named =
        [
            registry.blockObj, registry.middleBlockObj, registry.bigBlockObj, registry.blackBlockObj, registry.genBlockObj,
            registry.ballBlockObj, registry.redBlockObj, registry.blueBlockObj, registry.superBigBlockObj, registry.bigBlackBlockObj,
        ];
        Assert.Equal(registry.Templates.blockObjs, named);
    }
}
