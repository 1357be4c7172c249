/*
 * Drives a booted client from the title through its start sequence and checks where it comes to
 * rest: the lobby, the title, or the loading, update, ban or error scene. A test prepares a
 * server, its store or a changed copy of the content, then runs frames until a scene, panel or
 * loaded value appears. Where a scene must not follow, it runs further frames before asserting, or
 * searches the list of visited scenes. Game state is read through static instances such as
 * GameManager.Instance, so a value belongs to the client running at that moment.
 */
using Engine.Http;
using Engine.Preferences;
using Engine.Timing;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Social.Mail;
using Game.Net.Pages;
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Storage.Mail;
using TestSupport;

namespace EndToEnd.Tests;

/// <summary>
/// Tests in one xUnit collection run one after another, and DisableParallelization also keeps the
/// collection from running beside others. The game's managers and Const.ErrorCode are static, so
/// two clients running at once would overwrite each other's state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EndToEndCollection
{
    public const string Name = "End to end";
}

[Collection(EndToEndCollection.Name)]
public sealed class StartUpTests
{
    /// <summary>
    /// Passed with the device id to SetBanCodeAsync to pick out the member to ban.
    /// </summary>
    private const string ServerId = "troll";

    [Fact]
    public async Task First_start_joins_wipes_preferences_and_reaches_the_lobby_with_the_members_balances()
    {
        // One of the few flows kept on real sockets.
        await using var server = await LocalServerFixture.StartAsync(overSockets: true);
        // Made here and handed to the client, so the test can still read the storage after the
        // start.
        var preferences = new MemoryPreferenceStorage();
        // A leftover value from before the join; without it the later check for empty preferences
        // would pass even if nothing had been wiped.
        preferences.Save(new Dictionary<string, int> { ["TUTORIAL_STEP"] = 3 });
        using var client = new BootedClient(server, preferences);

        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);

        var player = GameManager.Instance!;
        Assert.False(string.IsNullOrEmpty(player.Token));
        Assert.True(player.MemberNo > 0);
        Assert.Empty(preferences.Load());
        Assert.False(player.isLoading);
        // Gives the lobby 600 frames before the header's labels are compared with the balances.
        client.Host.RunFrames(600);
        var header = client.World.FindObjectOfType<LobbyHeader>()!;
        // Coins are formatted by GetNumText and the other two balances by N0, so each expected
        // text must go through its own formatter.
        Assert.Equal(LocalizeManager.GetNumText(player.Coin), header.coinText!.Text);
        Assert.Equal(DisplayNumbers.N0(player.Cash), header.cashText!.Text);
        Assert.Equal(DisplayNumbers.N0(player.TrollToken), header.trollTokenText!.Text);
        // Compares the whole list in order, so a detour through another scene or a second load
        // fails the test as well.
        Assert.Equal([SceneNames.Loading, SceneNames.NewMenu], client.Scenes);
    }

    [Fact]
    public async Task Second_start_with_the_same_device_loads_the_same_member()
    {
        // Both starts share this server, and the first client is disposed before the second
        // begins, so the member has to be recognised from what the server kept.
        await using var server = await LocalServerFixture.StartAsync();
        var first = await MemberNoOfOneStart(server);
        var second = await MemberNoOfOneStart(server);
        Assert.Equal(first, second);
    }

    [Fact]
    public async Task The_member_load_ends_with_the_mail_check_and_keeps_the_clan_quest_and_purchase_values()
    {
        await using var server = await LocalServerFixture.StartAsync();
        // A first start creates the member and closes its client; only then is the record changed,
        // so the next client has to load the new values.
        var memberNo = await MemberNoOfOneStart(server);
        await server.InStoreAsync(transaction =>
        {
            new MailStore(transaction).Send(memberNo, MailContent.Box("admin", 0));
            new MemberStore(transaction, server.Clock).Update(memberNo, new Dictionary<string, object>
            {
                ["clan_id"] = 3, ["clan_position"] = 10, ["quest_level2"] = 4, ["buy_cash"] = 550, ["buy_money"] = 5,
            });
            // The mail and the member fields are written in one transaction and committed
            // together; the returned 0 only satisfies the callback's signature.
            transaction.Commit();
            return 0;
        });

        using var client = new BootedClient(server);
        await client.PressStart();
        // Reaching the lobby is not enough: the mail list must also have an entry before it is
        // inspected.
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && MailManager.Instance is { list.result.Count: > 0 });

        Assert.Single(MailManager.Instance!.list.result);
        var standing = GameManager.Instance!.standing;
        // The five values all differ, so two fields swapped during the load would show;
        // quest_level2 is expected at index 2 of QuestLevels.
        Assert.Equal((3, 10, 4, 550, 5), (standing.ClanId, standing.ClanPosition, standing.QuestLevels[2], standing.BuyCash, standing.BuyMoney));
        // The sample quest table came in at its step; ladder 2 stands at the member's level.
        Assert.Equal(Enumerable.Range(0, 5), QuestDataManager.QuestDic.Keys.Order());
        Assert.Equal(4, QuestDataManager.CurrentQuest(2).questLevel);
    }

    [Fact]
    public async Task Dead_content_server_keeps_the_title_with_the_error_panel_and_no_start_button()
    {
        // Nothing listens there: the real transport's failure is the point.
        using var client = new BootedClient("127.0.0.1:1", new ManualClock(LocalServerFixture.Start), new HttpClientTransport(TimeSpan.FromSeconds(5)));
        await client.RunUntil(() => ActiveByName(client, "NetworkingErrorPanel"));
        // Runs on after the panel appears, to show that the client stays on the title and no start
        // button turns up later.
        client.Host.RunFrames(120);
        Assert.Equal(SceneNames.Title, client.Scene);
        Assert.False(ActiveByName(client, "StartBtn"));
    }

    [Fact]
    public async Task Maintenance_shows_the_servers_text_on_the_title()
    {
        await using var server = await LocalServerFixture.StartAsync(maintenance: true);
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => ActiveByName(client, "ServerStatePanel"));
        // The extra frames would reveal a client that shows the panel and then moves on
        // regardless.
        client.Host.RunFrames(120);
        Assert.Equal(SceneNames.Title, client.Scene);
        Assert.Equal("The server is under maintenance.", client.World.FindObjectOfType<CompanyPanel>()!.serverStateText!.Text);
    }

    [Fact]
    public async Task Forced_update_opens_the_update_scene_and_never_loads()
    {
        await using var server = await LocalServerFixture.StartAsync(minimumClientVersion: "9.0.0");
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.ForceUpdate);
        client.Host.RunFrames(120);
        // Searches the visited scenes rather than the current one, so even a brief pass through
        // loading is caught.
        Assert.DoesNotContain(SceneNames.Loading, client.Scenes);
    }

    /// <summary>
    /// Three ways for a download to succeed yet hold no table: an HTML error page, a blank line and
    /// an empty JSON array. Each row pairs its file with the code expected from that table's own
    /// step.
    /// </summary>
    [Theory]
    [InlineData("map/English.data", "<!DOCTYPE html>\n<html><body>502 Bad Gateway</body></html>\n", "404_0")]
    [InlineData("skill/English.data", "\n", "404_1")]
    [InlineData("rune/English.json", "[]", "404_13")]
    public async Task A_table_that_reads_as_nothing_never_opens_the_lobby(string file, string served, string code)
    {
        ErrorLines.Expect("does not read");
        var content = CopyOfContentWith(Path.Combine("ver23", file), served);
        try
        {
            await using var server = await LocalServerFixture.StartAsync(contentDirectory: content.FullName);
            using var client = new BootedClient(server);
            await client.PressStart();
            await client.RunUntil(() => client.Scene == SceneNames.NetworkingError);
            Assert.Equal(code, Const.ErrorCode);
            Assert.DoesNotContain(SceneNames.NewMenu, client.Scenes);
        }
        finally
        {
            // Runs after the client and server are disposed, because both are declared inside the
            // try block; the folder is no longer being served when it is deleted.
            content.Delete(recursive: true);
        }
    }

    /// <summary>A missing table and one whose count does not fit a number fail their step alike.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("99999999999\n0\n")]
    public async Task A_failed_download_ends_in_the_error_scene_with_its_step_code(string? experienceTable)
    {
        // Only the unreadable table is expected to report an error line; the null case leaves the
        // file out and registers no such line. The count 99999999999 is above the largest int,
        // 2147483647.
        if (experienceTable is not null) ErrorLines.Expect("DataExp.data does not read");
        var content = CopyOfContentWith(Path.Combine("ver23", "exp", "DataExp.data"), experienceTable);
        try
        {
            await using var server = await LocalServerFixture.StartAsync(contentDirectory: content.FullName);
            using var client = new BootedClient(server);
            await client.PressStart();
            await client.RunUntil(() => client.Scene == SceneNames.NetworkingError);
            Assert.Equal("404_11", Const.ErrorCode);
            Assert.DoesNotContain(SceneNames.NewMenu, client.Scenes);
            // One more frame after the scene change, before its label is searched for the code.
            client.Host.RunFrames(1);
            Assert.Contains(client.World.Objects, o => o.GetComponent<Engine.UI.Label>()?.Text == "ERROR CODE : 404_11");
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Code 4 ends in the ban scene, while code 2 stays in the loading scene with a warning, so
    /// only the second row reaches the alert check.
    /// </summary>
    [Theory]
    [InlineData(4, SceneNames.Ban)]
    [InlineData(2, SceneNames.Loading)]
    public async Task A_banned_member_never_reaches_the_lobby(int banCode, string endScene)
    {
        await using var server = await LocalServerFixture.StartAsync();
        // The member must exist before a ban can be set on it, so one ordinary start comes first.
        await MemberNoOfOneStart(server);
        Assert.True(await server.Server.SetBanCodeAsync(ServerId, BootedClient.DeviceId, banCode));

        using var client = new BootedClient(server);
        await client.PressStart();
        // Waits for the loaded ban code rather than a scene, since the rows end in different
        // scenes; the 300 frames then give a wrong move to the lobby time to happen.
        await client.RunUntil(() => GameManager.Instance is { ban_code: > 0 });
        client.Host.RunFrames(300);
        Assert.Equal(endScene, client.Scene);
        Assert.DoesNotContain(SceneNames.NewMenu, client.Scenes);
        if (banCode <= 3) Assert.Equal(LocalizeManager.GetString(TextId.AccountWarning), GameManager.Instance!._alert!.Message);
    }

    /// <summary>
    /// Makes one complete start to the lobby, which joins the device's member if needed. The number
    /// is read before the client is disposed on return, while GameManager.Instance still belongs to
    /// it.
    /// </summary>
    private static async Task<int> MemberNoOfOneStart(LocalServerFixture server)
    {
        using var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        return GameManager.Instance!.MemberNo;
    }

    private static bool ActiveByName(BootedClient client, string name) => client.World.FindByName(name) is not null;

    /// <summary>A copy of the content where one file reads <paramref name="text"/>, or is missing when that is null.</summary>
    private static DirectoryInfo CopyOfContentWith(string relativePath, string? text)
    {
        // The caller owns the returned temporary folder and must delete it. The relative path has
        // to equal that of an existing source file; if none matches, everything is copied
        // unchanged and the text is never used.
        var source = new DirectoryInfo(DefaultFolders.Content());
        var copy = Directory.CreateTempSubdirectory("fist-breaker-content-");
        foreach (var file in source.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source.FullName, file.FullName);
            var target = Path.Combine(copy.FullName, relative);
            // Creates the file's whole folder chain, and does nothing where it already exists, so
            // it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (relative != relativePath) file.CopyTo(target);
            else if (text is not null) File.WriteAllText(target, text);
        }
        return copy;
    }
}
