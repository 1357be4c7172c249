/*
 * Checks the way through the story cartoons: which scene StartCartoon loads for a map and index,
 * and how taps walk through a cartoon's pages until it returns to the menu. The constructor
 * registers a menu that only notes its name and the real cartoon scenes, which note theirs before
 * they are built. Tests then run a frame, so that the requested load takes place, and read the
 * last entry in _loaded along with the page left in the lobby's memory.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Battle.Story;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Battle.Story;

/// <summary>Where the cartoon hop leads, and the pages of a cartoon tapped one at a time.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class CartoonTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly List<string> _loaded = new();

    public CartoonTests()
    {
        // The UI and rendering services are installed before any scene loads, because the cartoon
        // scenes build their pages in this world.
        UiSetup.Install(World, new ApproximateTextMeasurer());
        Engine.Rendering.RenderingSetup.Install(World);
        BattleTables.Load();
        World.Scenes.Register(SceneNames.NewMenu, _ => _loaded.Add(SceneNames.NewMenu));
        for (var n = 0; n < CartoonScene.Count; n++)
        {
            var name = PlayerTables.CartoonScene(n);
            // A for loop has a single variable shared by its lambdas, so without this copy each
            // scene would be built with the final value, CartoonScene.Count.
            var number = n;
            World.Scenes.Register(name, w =>
            {
                _loaded.Add(name);
                CartoonScene.Build(w, number);
            });
        }
    }

    private World World => _client.World;

    /// <summary>
    /// With -1 the map steps on and names the cartoon: map 3 becomes 4 and loads Cartoon4. Map 3
    /// with index 30 steps on as well but loads Cartoon30. In the rows that end in the menu the map
    /// stays where it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Cartoon0", 0)]
    [InlineData(0, -1, "Cartoon1", 1)]
    [InlineData(3, -1, "Cartoon4", 4)]
    [InlineData(9, -1, "Cartoon10", 10)]
    [InlineData(3, 30, "Cartoon30", 4)]
    [InlineData(10, -1, "NewMenu", 10)]
    [InlineData(29, 30, "NewMenu", 29)]
    [InlineData(12, 0, "NewMenu", 12)]
    public void The_cartoon_hop_moves_on_and_loads_its_scene(int map, int index, string scene, int mapAfter)
    {
        DataMap.SetCurrentMap(map);
        _client.Player.StartCartoon(index);
        _client.Host.RunFrames(1);
        Assert.Equal((scene, mapAfter), (_loaded[^1], DataMap.CurrentMap.index));
        var registered = LobbyPageMemory.Of(World).registPage;
        // The lobby is told to open on the story page only when the hop goes to the menu; on the
        // way to a cartoon the memory stays empty.
        Assert.Equal(scene == SceneNames.NewMenu ? "Story" : "", registered);
    }

    [Fact]
    public void Each_tap_shows_the_next_page_and_the_last_returns_to_the_story_page()
    {
        World.Scenes.Load("Cartoon1");
        _client.Host.RunFrames(1);
        var cartoon = World.FindObjectOfType<Cartoon>()!;
        Assert.Equal(3, cartoon.images.Length);
        Assert.Equal([true, false, false], cartoon.images.Select(p => p.GameObject.ActiveSelf));
        // The first page is tapped and the second is passed with Enter, so both ways of moving on
        // are covered before all three pages show.
        cartoon.images[0].OnClick.Invoke();
        _client.Host.KeyDown(Key.Enter);
        _client.Host.RunFrames(1);
        // Released only after a frame has run, so that the press is seen.
        _client.Host.KeyUp(Key.Enter);
        Assert.Equal([true, true, true], cartoon.images.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal("Cartoon1", _loaded[^1]);
        // Nothing is left to show, so this tap leaves the cartoon.
        cartoon.images[2].OnClick.Invoke();
        _client.Host.RunFrames(1);
        Assert.Equal((SceneNames.NewMenu, "Story"), (_loaded[^1], LobbyPageMemory.Of(World).registPage));
    }

    [Fact]
    public void A_cartoon_without_pages_returns_to_the_story_page_at_once()
    {
        // The component is added with no images, so there is nothing to tap and it has to leave by
        // itself.
        World.Scenes.Register("CartoonEmpty", w => w.CreateObject("Pages").AddComponent<Cartoon>());
        World.Scenes.Load("CartoonEmpty");
        _client.Host.RunFrames(2);
        Assert.Equal((SceneNames.NewMenu, "Story"), (_loaded[^1], LobbyPageMemory.Of(World).registPage));
    }

    public void Dispose() => _client.Dispose();
}
