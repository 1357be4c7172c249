using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Battle.Modes;
using Game.Battle.Story;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>
/// A player's hands on a booted client between fights: taps on named buttons, the back key, the bottom bar's
/// places, and waits that let the lobby's own requests settle before the next tap.
/// </summary>
public sealed class GameTour(BootedClient client)
{
    public StageHands Hands { get; } = new(client);

    private World World => client.World;

    public string Page => PageManager.Instance?.currentPage?.pageName ?? "";

    /// <summary>Taps the object of that name, or the child at that path under it ("Card/Lobby").</summary>
    public void Tap(string name) => Hands.Tap(Find(name));

    public void Tap(GameObject target) => Hands.Tap(target);

    public GameObject Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return World.FindByName(path) ?? throw new InvalidOperationException($"no object named {path} in {client.Scene}");
        var root = World.FindByName(path[..slash]) ?? throw new InvalidOperationException($"no object named {path[..slash]} in {client.Scene}");
        return root.FindChild(path[(slash + 1)..]) ?? throw new InvalidOperationException($"no {path} in {client.Scene}");
    }

    /// <summary>A place of the bottom bar, 0 Home … 7 Quest.</summary>
    public void Place(int index) => Tap("Place" + index);

    /// <summary>The back key, which the desktop makes of Escape.</summary>
    public void Back()
    {
        client.Host.PressBack();
        client.Host.RunFrames(3);
    }

    public void Key(Key key)
    {
        client.Host.KeyDown(key);
        client.Host.RunFrames(1);
        client.Host.KeyUp(key);
        client.Host.RunFrames(2);
    }

    /// <summary>Until every queued request has its answer and the request overlay is gone.</summary>
    public Task Settle() => client.RunUntil(() => NetworkingManager.Instance is { requestCount: 0, IsLoadingShown: false });

    public async Task InLobby(string page)
    {
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && Page == page);
        await Settle();
        client.Host.RunFrames(3);
    }

    /// <summary>The current map's frontier stage from the story page: its map card, then start on the stage page.</summary>
    public async Task<T> StartStoryStage<T>(bool pressStart = true) where T : IngameManagerBase
    {
        Place(6);
        await client.RunUntil(() => Page == "Story" && StoryManager.Instance is { IsMove: false });
        var card = StoryManager.Instance!.storyLists[Game.Data.DataMap.CurrentMap.index % StoryManager.CardsPerDifficulty];
        Tap(card.btn!.GameObject);
        await client.RunUntil(() => Page == StoryHops.StagePage && StageManager.Instance is { IsMove: false, currentIndex: >= 0, btnGo.GameObject.ActiveInHierarchy: true });
        await Settle();
        Tap(StageManager.Instance!.btnGo!.GameObject);
        return await Ready<T>(pressStart);
    }

    /// <summary>Waits for a play scene's ready screen and presses its start, unless told not to.</summary>
    public async Task<T> Ready<T>(bool pressStart = true) where T : IngameManagerBase
    {
        await client.RunUntil(() => World.FindObjectOfType<T>() is { readyCanvas.IsOpen: true });
        client.Host.RunFrames(1);
        var mode = World.FindObjectOfType<T>()!;
        if (pressStart) Hands.PressStart(mode);
        return mode;
    }
}
