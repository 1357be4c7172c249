/*
 * Opens one box of each kind on small tables written here and checks the item given, its grade and
 * level, the achievements reported and the page that shows it. The tests first build a lobby with
 * an empty slot, then load the box and rate tables over the lobby's own, and only then make the
 * box, through a slot or AddByFree. ObtainMaskManager.Open is called directly, so the slot's panel
 * plays no part. Its second argument tells a slot box (false), which sends a request, from a mail
 * box (true), which sends none.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Boxes;

/// <summary>What each kind of box gives, on box kinds of one grade each, so the item's grade is known.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BoxRewardKindTests : IDisposable
{
    /// <summary>
    /// The first number of each row is the kind that slot strings and test cases refer to, so rows
    /// and cases must change together. Each row allows a single grade, which makes the outcome
    /// certain whatever the draw.
    /// </summary>
    private const string Boxes =
        "0\tMask Z\tMASK\t1\t0\t0\t1\t0\t1\t1\t4\t4\t1\n" +
        "1\tPet S+\tPET\t0\t0\t0\t1\t0\t1\t1\t3\t3\t1\n" +
        "2\tRune A\tRUNE\t0\t0\t0\t1\t0\t1\t1\t1\t1\t1\n" +
        "3\tMask S\tMASK\t0\t0\t0\t1\t0\t1\t1\t2\t2\t1\n" +
        "4\tMask S+\tMASK\t0\t0\t0\t1\t0\t1\t1\t3\t3\t1\n" +
        "5\tCape\tCAPE\t0\t0\t0\t1\t0\t1\t1\t0\t0\t1\n" +
        "6\tPet S\tPET\t0\t0\t0\t1\t0\t1\t1\t2\t2\t1\n";

    // Every mask box stays a mask but kind 3, whose whole roll lies in the glove range.
    private const string Rates =
        "0\t0\t100\t0\t0\t0\t0\n1\t0\t100\t0\t0\t0\t0\n2\t0\t100\t0\t0\t0\t0\n3\t0\t0\t0\t100\t0\t0\n" +
        "4\t0\t100\t0\t0\t0\t0\n5\t0\t100\t0\t0\t0\t0\n6\t0\t100\t0\t0\t0\t0\n";

    private GrowthLobby _lobby = null!;

    public void Dispose() => _lobby.Dispose();

    public static TheoryData<int, BoxRewardType, string, int[]> Kinds => new()
    {
        // box kind, item given, grade letter shown, achievements reported
        { 0, BoxRewardType.MASK, "Z", [16] },
        { 4, BoxRewardType.MASK, "S+", [18, 16] },
        { 3, BoxRewardType.GLOVE, "S", [] },
        { 1, BoxRewardType.PET, "S+", [21, 19] },
        { 6, BoxRewardType.PET, "S", [20, 19] },
        { 5, BoxRewardType.CAPE, "", [] },
        { 2, BoxRewardType.RUNE, "A", [] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_box_gives_its_kinds_item_at_its_grade_and_level_and_reports_the_achievements_of_that_grade(int kind, BoxRewardType given, string letter, int[] achievements)
    {
        _lobby = BoxTables.Lobby("-1,-1\n");
        DataBox.Load(Boxes);
        ItemRateFromBox.Load(Rates);
        // The slot's box is of the given kind at challenge level 7, the level expected on the item
        // below. The next line leaves it no time to wait.
        DataObtainBox.LoadMember($"{kind},7\n");
        DataObtainBox.SetBoxRemainSecond(0, 0);
        var box = DataObtainBox.GetAt(0)!;

        ObtainMaskManager.Instance!.Open(box, false);
        var body = _lobby.Client.SentBody(Const.URL_BOX_OPEN);

        Assert.Equal(given, ObtainMaskManager.Instance.currentRewardType);
        Assert.Equal(letter, ObtainMaskManager.Instance.maskGrade!.Text);
        // Reads grade and level from the list the item should have joined, where it is the only
        // entry. For pets and runes no level is read; the constant 7 just lets the shared
        // comparison hold.
        var (grade, level) = given switch
        {
            BoxRewardType.MASK => (DataObtainMask.Get(0)!.Grade, DataObtainMask.Get(0)!.ChallengeLevel),
            BoxRewardType.GLOVE => (DataObtainGlove.Get(0)!.Grade, DataObtainGlove.Get(0)!.ChallengeLevel),
            BoxRewardType.CAPE => (DataObtainCape.Get(0)!.Grade, DataObtainCape.Get(0)!.ChallengeLevel),
            BoxRewardType.PET => (DataObtainPet.Get(0)!.Grade, 7),
            _ => (RuneManager.dataObtainRuneList.Single().grade, 7),
        };
        // The cape row has grade 0 in the box table while the cape itself comes out at grade 3, so
        // its grade is replaced by 0 here and checked on the next line.
        Assert.Equal((DataBox.GetAt(kind).minRewardGrade, 7), (given == BoxRewardType.CAPE ? 0 : grade, level));
        if (given == BoxRewardType.CAPE) Assert.Equal(3, grade);
        // Both sides are sorted, so the order of reporting does not count. A pet of S+ reports 21
        // and 19, one of S reports 20 and 19, and gloves, capes and runes report nothing.
        Assert.Equal(achievements.Select(i => GooglePlayManager.AchievementIds[i]).Order(), _lobby.Account.Unlocked.Order());
        // The rune and pet lists go with the request for any kind of box, also when the item
        // joined another list.
        Assert.Equal(RuneManager.SaveData, ContractBodies.Value(body, Const.OBTAIN_RUNE));
        Assert.Equal(DataObtainPet.SaveData, ContractBodies.Value(body, Const.OBTAIN_PET));
    }

    [Theory]
    [InlineData(0, "Mask")]
    [InlineData(3, "Glove")]
    [InlineData(5, "Cape")]
    [InlineData(1, "Supporter")]
    [InlineData(2, "Rune")]
    public void Next_shows_the_new_item_as_the_last_card_of_its_page(int kind, string page)
    {
        _lobby = BoxTables.Lobby("-1,-1\n");
        DataBox.Load(Boxes);
        ItemRateFromBox.Load(Rates);
        DataObtainBox.LoadMember($"{kind},7\n");
        DataObtainBox.SetBoxRemainSecond(0, 0);
        // Two of each kind owned already, so the new card is not the first.
        var random = new Random(5);
        var notices = Notices.Of(_lobby.World);
        for (var i = 0; i < 2; i++)
        {
            DataObtainMask.AddByMaskGrade(0, 1, random, notices);
            DataObtainGlove.AddByGloveGrade(0, 1, random, notices);
            DataObtainCape.AddByCapeGrade2(3, 1, random, notices);
            DataObtainPet.AddByPetGrade(0, random, notices);
        }
        _lobby.Host.RunFrames(2);

        ObtainMaskManager.Instance!.Open(DataObtainBox.GetAt(0)!, false);
        _lobby.AnswerAll();
        ObtainMaskManager.Instance.Next();
        // Next changes the page and moves to the new card over several frames, so the test waits
        // before it looks.
        _lobby.Host.RunFrames(60);

        Assert.Equal(page, Game.Lobby.UI.PageManager.Instance!.currentPage!.pageName);
        Assert.Equal(ObtainMaskManager.ClearState, ObtainMaskManager.Instance.anim!.CurrentStateName);
        // The rune page keeps its own kind of list, so it is checked apart: the selected entry
        // must be the very object last added. No runes were owned beforehand.
        if (page == "Rune")
        {
            var runes = Game.Lobby.Runes.RunePanel.Instance!;
            Assert.Same(RuneManager.dataObtainRuneList[^1], runes.currentRuneList!.data);
            return;
        }
        Game.Lobby.Growth.OwnedItemPage cards = page switch
        {
            "Mask" => Game.Lobby.Growth.MaskManager.Instance!,
            "Glove" => Game.Lobby.Growth.GloveManager.Instance!,
            "Cape" => Game.Lobby.Growth.CapeManager.Instance!,
            _ => Game.Lobby.Growth.PetManager.instance!,
        };
        // Two cards were there before, so the new one makes three and stands selected at index 2.
        Assert.Equal((3, 2), (cards.swiperList.Count, cards.currentIndex));
    }

    [Fact]
    public void A_box_opened_for_a_mail_sends_no_opening_and_stays_covered_until_the_mail_reward_succeeds()
    {
        _lobby = BoxTables.Lobby("-1,-1\n");
        DataBox.Load(Boxes);
        ItemRateFromBox.Load(Rates);

        ObtainMaskManager.Instance!.Open(DataObtainBox.AddByFree(0, 3), true);
        _lobby.Host.RunSeconds(1);

        // A full second has passed without a request, and the result still waits, although the
        // mask is already in its list.
        Assert.Empty(_lobby.Client.Http.Sent);
        Assert.True(ObtainMaskManager.Instance.IsWaiting);
        Assert.Equal(1, DataObtainMask.Count);
        // Calling the callback by hand plays the part of the mail reward's success. Only this ends
        // the wait and starts the opening.
        Game.Net.Pages.OpenPages.Of(_lobby.World).BoxOpening!.OpenCallback();
        _lobby.Host.RunFrames(2);
        Assert.False(ObtainMaskManager.Instance.IsWaiting);
        Assert.Equal(ObtainMaskManager.ObtainMaskState, ObtainMaskManager.Instance.anim!.CurrentStateName);
    }
}
