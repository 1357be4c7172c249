using Game.Battle.ClanRaid;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Social.Clan;

namespace EndToEnd.Tests;

/// <summary>A player's way through the play modes of the whole-game tour, each from where the lobby opens it and back.</summary>
public sealed class PlayTour(BootedClient client, GameTour tour)
{
    private const int PlayFrames = 60 * 60;

    /// <summary>
    /// The current map's first stage from the story page: the play help read first, every box broken; the clear's
    /// prompts lead to the skill page.
    /// </summary>
    public async Task ClearTheFirstStage()
    {
        var player = GameManager.Instance!;
        var mode = await tour.StartStoryStage<TimeattackManager>(pressStart: false);
        Assert.True(player.tutorialMainHelp!.IsShowing);
        tour.Tap("TutorialMainHelpButton4");
        tour.Hands.PressStart(mode);
        Assert.True(tour.Hands.BreakEveryBox(mode, PlayFrames), $"boxes left with {mode.timeCount} s on the clock");
        Assert.True(mode.clearCanvas!.IsOpen);
        await tour.Settle();
        Assert.True(player.tutorialGetSkill!.IsShowing);
        tour.Tap("TutorialGetSkillButton0");
        tour.Tap("TutorialGetSkillButton1");
        await tour.InLobby("Skill");
        Assert.Equal(1, DataMap.ChallengeableMap.ChallengeStageIndex);
    }

    /// <summary>
    /// The door stage that ends the first map; its first clear asks for a store review, put off for later; then its
    /// cartoon tapped through, back on the story page.
    /// </summary>
    public async Task BreakTheFirstMapsDoor()
    {
        var mode = await tour.StartStoryStage<BreakDoorBoxManager>();
        Assert.True(tour.Hands.BreakTheDoor(mode, PlayFrames), $"the door stands at {mode.door?.hp}");
        Assert.True(mode.clearCanvas!.IsOpen);
        await tour.Settle();
        var review = client.World.FindObjectOfType<Game.Social.Popups.ReviewAlert>()!;
        Assert.True(review.IsShowing);
        tour.Tap("ReviewLater");
        Assert.False(review.IsShowing);
        tour.Tap(mode.clearCanvas.GameObject.FindChild("Card/Next")!);
        await client.RunUntil(() => client.Scene == "Cartoon1");
        client.Host.RunFrames(2);
        foreach (var page in client.World.FindObjectOfType<Game.Battle.Story.Cartoon>()!.images) tour.Tap(page.GameObject);
        await tour.InLobby("Story");
        Assert.Equal(1, DataMap.ChallengeableMapIndex);
    }

    /// <summary>The challenge, open now that the first map is done: level 0 from its page, its boss beaten, the box in a free slot.</summary>
    public async Task WinTheChallenge()
    {
        tour.Place(5);
        await client.RunUntil(() => tour.Page == "Challenge" && Game.Battle.Pickers.ChallengeManager.Instance is { IsMove: false });
        tour.Tap(Game.Battle.Pickers.ChallengeManager.Instance!.btnGo!.GameObject);
        var mode = await tour.Ready<MainChallengeManager>();
        Assert.True(tour.Hands.BeatTheBoss(mode, PlayFrames), "the boss stands");
        Assert.False(mode.failCanvas!.IsOpen, $"lost with {mode.boxCount} boxes");
        await client.RunUntil(() => mode.clearCanvas!.IsOpen && mode.clearCanvas.challengeBoxReward!.ActiveSelf);
        await tour.Settle();
        Assert.Equal(1, DataChallenge.BestLevel);
        tour.Tap(mode.clearCanvas!.GameObject.FindChild("Card/Lobby")!);
        await tour.InLobby(PageManager.Home);
    }

    /// <summary>The training card at the menu row's end, a minute's punching that breaks nothing, and the pause screen's way home.</summary>
    public async Task Train()
    {
        var menu = MenuManager.Instance!;
        while (menu.currentIndex < menu.swiperList.Count - 3) tour.Key(Engine.Input.Key.Right);
        await client.RunUntil(() => !menu.IsMove);
        tour.Tap("Training");
        var mode = await tour.Ready<TrainingManager>();
        Assert.True(tour.Hands.PunchUntil(mode, () => mode.TotalDamage > 0, PlayFrames), "no hit counted");
        Assert.All(mode.boxList, box => Assert.Equal(box.maxhp, box.hp));
        tour.Tap("Pause");
        await tour.InLobby(PageManager.Home);
    }

    /// <summary>A clan founded by diamonds from the clan place (its tips closed by the back key), then its raid from the clan screen, back to it.</summary>
    public async Task FoundAClanAndRaid()
    {
        tour.Place(3);
        await client.RunUntil(() => tour.Page == "Clan" && ClanManager.Instance is { } page && page.screen.tip!.IsOpen);
        tour.Back();
        var clan = ClanManager.Instance!;
        Assert.False(clan.screen.tip!.IsOpen);
        await tour.Settle();
        tour.Tap("NoClan/Found");
        tour.Tap(clan.screen.dialogs.foundName!.GameObject);
        client.Host.TypeText("Fists");
        client.Host.RunFrames(2);
        tour.Tap(clan.screen.dialogs.found!.FindChild("Box/ByDia")!);
        await client.RunUntil(() => clan.screen.clanView!.ActiveSelf && clan.clanJsonData is not null);
        await tour.Settle();
        Assert.True(ClanManager.IsMaster);

        tour.Tap(clan.screen.btnRaidFree!);
        var mode = await tour.Ready<ClanattackManager>();
        Assert.True(tour.Hands.BreakTheClanBoss(mode, 20 * 60, 3 * PlayFrames), "the raid ran on");
        await tour.Settle();
        Assert.True(mode.TotalDamage > 0);
        tour.Tap(mode.failCanvas!.GameObject.FindChild("Card/Retry")!);
        await tour.InLobby("Clan");
        await client.RunUntil(() => ClanManager.Instance is { clanJsonData: not null } page && page.clanCurrentRaidDamage == mode.TotalDamage);
        tour.Back();
        await tour.InLobby(PageManager.Home);
    }
}
