/*
 * Tests the personal and clan ranking pages in the growth lobby against replies written as JSON.
 * Opening a page sends its request, the test answers the pending one, and after a few frames the
 * rows are built and can be read. The personal page puts rows with equal best levels under one
 * header, while the clan page simply numbers clans in the order of the reply.
 */
using System.Text;
using System.Text.Json;
using Engine.UI;
using Game.Social.Clan;
using Game.Social.Profile;
using Game.Social.Rankings;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Rankings;

/// <summary>The two ranking pages in the real lobby, headless, against replies the tests write.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class RankPagesTests : IDisposable
{
    private const int PlayerNo = 42;
    private readonly GrowthLobby _lobby = new();

    /// <summary>
    /// Set before a page is opened, so that the player's own row can be recognised when the rows
    /// are built.
    /// </summary>
    public RankPagesTests() => _lobby.Player.MemberNo = PlayerNo;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// A clan id of -1 makes a row clanless. The mark index is 2 for each row, so a clanless row
    /// must ignore it.
    /// </summary>
    private static string Users(params (int No, int Best, int Clan)[] rows) => JsonSerializer.Serialize(new
    {
        resultCode = 200,
        list = rows.Select(r => new { mb_no = r.No, nickname = "p" + r.No, challenge_best_level = r.Best, mark_index = 2, level = 7, clan_id = r.Clan }),
    });

    /// <summary>
    /// Hidden objects are included, so the page is found whether or not it is the one showing.
    /// </summary>
    private Rank100Manager Personal => _lobby.World.FindObjectOfType<Rank100Manager>(includeHidden: true)!;

    private void ShowPersonal(string reply)
    {
        _lobby.Open("RankPersonal");
        // The request exists only once the page is open, so the answer has to follow the opening.
        _lobby.Client.Http.PendingTo("rank/user.php").Respond(reply);
        _lobby.Host.RunFrames(3);
    }

    /// <summary>
    /// Reads headers and row grids in two passes over the content's children and pairs them by
    /// position. The 0 in the first pass is a placeholder that the pairing replaces with the grid's
    /// child count.
    /// </summary>
    private List<(string Header, int Rows)> Groups() =>
        Personal.content!.Children.Where(c => c.GameObject.GetComponent<Top100Rank>() is not null)
            .Select(c => (c.GameObject.GetComponent<Top100Rank>()!.uiText!.Text, 0))
            .Zip(Personal.content.Children.Where(c => c.GameObject.GetComponent<Top100GridWrap>() is not null).Select(w => w.Children.Count),
                (header, rows) => (header.Item1, rows))
            .ToList();

    /// <summary>
    /// Tied rows use up ranks: 300, 250, 250 and 249 give ranks 1, 2 and 4, because the two rows at
    /// 250 take places 2 and 3.
    /// </summary>
    public static TheoryData<int[], string[], int[]> Groupings => new()
    {
        // best levels in reply order, headers, rows per header
        { [300, 250, 250, 249], ["Rank 1 - Level 300", "Rank 2 - Level 250", "Rank 4 - Level 249"], [1, 2, 1] },
        { [12], ["Rank 1 - Level 12"], [1] },
        { [5, 5, 5], ["Rank 1 - Level 5"], [3] },
    };

    [Theory]
    [MemberData(nameof(Groupings))]
    public void Equal_challenge_levels_share_one_header_with_the_rank_of_their_first_row(int[] levels, string[] headers, int[] rows)
    {
        // Members are numbered from 1 in reply order, which lets the check on the flat list show
        // that grouping keeps that order.
        ShowPersonal(Users([.. levels.Select((best, i) => (i + 1, best, -1))]));

        Assert.Equal(headers.Zip(rows).ToList(), Groups());
        Assert.Equal(Enumerable.Range(1, levels.Length), Personal.list.Select(row => row.mbNo));
    }

    [Fact]
    public void Showing_the_page_again_rebuilds_the_list_and_its_first_row_opens_a_new_group()
    {
        ShowPersonal(Users((1, 9, -1), (2, 9, -1)));
        _lobby.Open("RankClan");
        // The new first row has the same level, 9, as the last row of the first showing. If that
        // level were remembered, the row would get no header of its own.
        ShowPersonal(Users((3, 9, -1)));

        Assert.Equal([("Rank 1 - Level 9", 1)], Groups());
        Assert.Single(Personal.list);
    }

    [Fact]
    public void The_players_own_row_is_lit_a_clanless_row_shows_the_no_clan_mark_and_a_click_opens_the_profile()
    {
        ShowPersonal(Users((7, 3, 4), (PlayerNo, 3, -1)));
        var (other, mine) = (Personal.list[0], Personal.list[1]);

        // White is the player's own colour here, so any other colour marks someone else's row.
        Assert.NotEqual(Engine.Rendering.Color.White, other.back!.Color);
        Assert.Equal(Engine.Rendering.Color.White, mine.back!.Color);
        Assert.Equal(ClanMarks.NoClan(_lobby.World), mine.maskIcon!.Sprite);
        Assert.Equal(ClanMarks.Of(_lobby.World, 2), other.maskIcon!.Sprite);

        other.button!.OnClick.Invoke();
        _lobby.Host.RunFrames(2);
        Assert.True(UserProfile.Instance!.IsOpen);
        var get = _lobby.Client.Http.PendingTo("user/get.php");
        // The profile request must name the member of the clicked row, 7, and not the player, 42.
        Assert.Contains("mb_no=7", Encoding.UTF8.GetString(get.Body!), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_reply_shows_no_rows_and_keeps_the_loading_line()
    {
        ShowPersonal("");
        Assert.Empty(Personal.list);
        Assert.True(Personal.loadingTextObj!.ActiveSelf);
    }

    [Fact]
    public void The_clan_ranking_numbers_clans_in_reply_order_and_never_offers_to_join()
    {
        // Without a clan, and with no minimum level and free places in each listed clan, the
        // player could otherwise join, so a hidden button comes from the page itself.
        ClanManager.clanId = -1;
        _lobby.Open("RankClan");
        var clans = JsonSerializer.Serialize(new
        {
            resultCode = 200,
            clans = new[] { 11, 12, 13 }.Select(id => new { clan_id = id, name = "c" + id, message = "", min_level = 0, member_max_count = 10, current_raid_damage = "0", members = Array.Empty<object>() }),
        });
        _lobby.Client.Http.PendingTo("rank/clan.php").Respond(clans);
        _lobby.Host.RunFrames(3);

        var rows = _lobby.World.FindObjectOfType<RankClanManager>(includeHidden: true)!.list;
        // The raid damage is the same in all three clans, so the numbers can only follow the reply
        // order.
        Assert.Equal([(11, "#1"), (12, "#2"), (13, "#3")], rows.Select(row => (row.clan_id, row.textRanking!.Text)));
        Assert.All(rows, row => Assert.False(row.btnJoin!.ActiveSelf));
    }
}
