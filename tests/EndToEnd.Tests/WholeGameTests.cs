using Engine.Platform.Store;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Store;
using LocalServer;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// The whole game on the real boot against one local server: a new player from the title through the lobby and its
/// check-in, a story
/// stage, a box, every growth page, the challenge, training, idle auto-play, a clan and its raid, the shop, the
/// mailbox, the quests and the settings, back home by the back key and out by the quit confirmation; what the client shows is what the server
/// keeps, and the next start on the same server brings all of it back.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class WholeGameTests
{
    private const int DoorStage = 80;

    [Fact]
    public async Task A_new_player_plays_through_every_part_of_the_game_and_the_next_start_restores_all_of_it()
    {
        await using var server = await LocalServerFixture.StartAsync(checkedInToday: false, starterBoxes: true);
        var preferences = new Engine.Preferences.MemoryPreferenceStorage();
        MemberSnapshot firstVisit;
        long memberNo;
        using (var client = new BootedClient(server, preferences))
        {
            var (tour, play, lobby) = Hands(client);
            await client.PressStart();
            await tour.InLobby(PageManager.Home);
            Assert.True(GameManager.Instance!.tutorialMenuHelp!.ActiveSelf, "a new player sees the first-visit help");

            await lobby.CheckIn();
            await play.ClearTheFirstStage();
            await lobby.LearnTheFirstSkill();
            await lobby.OpenTheReadyBox();
            await lobby.SpendAPoint();
            firstVisit = await Agreed(server);
            memberNo = GameManager.Instance.MemberNo;
        }

        var later = await EightyStagesLater(server, memberNo, firstVisit);
        MemberSnapshot lastVisit;
        using (var client = new BootedClient(server, preferences, store: Store(server)))
        {
            var (tour, play, lobby) = Hands(client);
            await client.PressStart();
            await tour.InLobby(PageManager.Home);
            Assert.Equal(later, MemberSnapshot.OfClient());
            Assert.False(GameManager.Instance!.tutorialMenuHelp!.ActiveSelf, "the help shows once");
            Assert.False(Game.Data.DataDailyCheck.IsAbleToGetTodayReward(), "today's check-in was taken");

            await lobby.ChooseANickname();
            await lobby.MountARune();
            await lobby.SpendEveryPoint();
            await play.BreakTheFirstMapsDoor();
            await play.WinTheChallenge();
            await play.Train();
            await lobby.WatchAutoPlay();
            await play.FoundAClanAndRaid();
            await lobby.Shop();
            await lobby.ClaimThePurchaseMail();
            await lobby.ClaimAQuest();
            await lobby.VisitTheSettings();
            await lobby.QuitFromHome();
            lastVisit = await Agreed(server);
        }

        using var again = new BootedClient(server, preferences);
        await again.PressStart();
        await new GameTour(again).InLobby(PageManager.Home);
        Assert.Equal(lastVisit, MemberSnapshot.OfClient());
    }

    /// <summary>The store on this machine, its purchase dialog answering yes.</summary>
    private static LocalStore Store(LocalServerFixture server) =>
        new(new MemoryPendingPurchases(), new ScriptedPurchaseDialog(), LocalServerOptions.DefaultReceiptKey, server.Clock, LocalStoreCatalogue.Prices);

    private static (GameTour Tour, PlayTour Play, LobbyTour Lobby) Hands(BootedClient client)
    {
        var tour = new GameTour(client);
        return (tour, new PlayTour(client, tour), new LobbyTour(client, tour));
    }

    /// <summary>
    /// The rest of the first map stands for itself: the server's record moves to the map's door stage at level 120 with
    /// diamonds to spend and a rune box won on the way, ready in the fourth slot. Returns what the next start must show.
    /// </summary>
    private static async Task<MemberSnapshot> EightyStagesLater(LocalServerFixture server, long number, MemberSnapshot before) =>
        await server.InStoreAsync(t =>
        {
            var members = new MemberStore(t, server.Clock);
            var slots = members.FindByNumber(number)!.GetText("obtain_box_data").Split('\n');
            slots[3] = "2,1";
            members.Update(number, new Dictionary<string, object>
            {
                ["challenge_stages"] = DoorStage + ",", ["current_stage_index"] = DoorStage, ["level"] = 120, ["exp_string"] = "90000000",
                ["cash"] = 2000, ["obtain_box_data"] = string.Join('\n', slots), ["box_start_at_3"] = server.Clock.GetUtcNow().ToUnixTimeSeconds(),
            });
            var stored = MemberSnapshot.OfRecord(members.FindByNumber(number)!);
            t.Commit();
            Assert.Equal(before with { Balances = stored.Balances, Boxes = stored.Boxes, Stages = stored.Stages }, stored);
            return stored;
        });

    /// <summary>The stored record equals the client's state; returns it.</summary>
    private static async Task<MemberSnapshot> Agreed(LocalServerFixture server)
    {
        var client = MemberSnapshot.OfClient();
        var memberNo = GameManager.Instance!.MemberNo;
        var stored = await server.InStoreAsync(t => MemberSnapshot.OfRecord(new MemberStore(t, server.Clock).FindByNumber(memberNo)!));
        Assert.Equal(client, stored);
        return client;
    }
}
