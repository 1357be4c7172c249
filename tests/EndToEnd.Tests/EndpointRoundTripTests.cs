/*
 * Runs a table of save operations through a booted client and an in-process server, and compares
 * the client's end state with the stored member and with the next start. Names feeds the theory,
 * which builds the table again, picks one case and hands it to RoundTrip.RunAsync. A case holds
 * the operation, the expected change of balances, a text taken from the stored member and the
 * matching text taken from the client. Accepted cases must change the store and agree with it,
 * while refused ones must leave it as it was. Expectations are lambdas, because prices and rewards
 * are known only once the operation has run.
 */
using System.Globalization;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using LocalServer.Game.Endpoints.Account;

namespace EndToEnd.Tests;

/// <summary>
/// Each family of the client's save operations through the in-process server: what the client ends with must be
/// what the server stored, as the next start on the same device loads it.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class EndpointRoundTripTests
{
    // The skill case's price, read from the client's table while it runs; the expectation is read after it ends.
    private static long s_skillPaid;

    /// <summary>The item adds and equips of the cases have no page listening.</summary>
    private static readonly Notices Unheard = new();

    /// <summary>Built afresh for each test, so no case carries state from another.</summary>
    private static RoundTripCase[] Cases() =>
    [
        // Each item case starts from one stored item and runs a page action at the client's own price.
        Item("mask upgrade", "obtain_mask_data", _ =>
            {
                // Read before the upgrade, so the amount sent is the price of this step and not of
                // the next one.
                var price = DataObtainMask.Get(0)!.NeedCoin;
                DataObtainMask.UpgradeAt(0);
                // The equip travels in the same save as the upgrade, which is why the compared
                // text joins the item list and the use list.
                DataObtainMask.Use(0, 1, Unheard);
                return new ItemAmounts(0, 0, 0, 0, needCoin: price, needToken: 0, needCash: 0);
            }, (n, amounts) => n.SaveObtainMaskAndBox(GameManager.Instance!, amounts), m => m.obtain_mask_data + Uses(m.MaskUsed),
            () => DataObtainMask.SaveData + Uses(DataObtainMask.UseIndexByDeckIndex)),
        Item("glove re-roll", "obtain_glove_data", random =>
            {
                // A re-roll costs no coins but 20 diamonds, so the 50 that Item seeds must end at
                // 30.
                DataObtainGlove.ChangeOptionAt(0, random);
                DataObtainGlove.Use(0, 1, Unheard);
                return new ItemAmounts(0, 0, 0, 0, needCoin: 0, needToken: 0, needCash: 20);
            }, (n, amounts) => n.SaveObtainGloveAndBox(GameManager.Instance!, amounts), m => m.obtain_glove_data + Uses(m.GloveUsed),
            () => DataObtainGlove.SaveData + Uses(DataObtainGlove.UseIndexByDeckIndex)),
        Item("cape upgrade", "obtain_cape_data", _ =>
            {
                var price = DataObtainCape.Get(0)!.NeedCoin;
                DataObtainCape.UpgradeAt(0);
                DataObtainCape.Use(0, 1, Unheard);
                return new ItemAmounts(0, 0, 0, 0, needCoin: price, needToken: 0, needCash: 0);
            }, (n, amounts) => n.SaveObtainCapeAndBox(GameManager.Instance!, amounts), m => m.obtain_cape_data + Uses(m.CapeUsed),
            () => DataObtainCape.SaveData + Uses(DataObtainCape.UseIndexByDeckIndex)),
        Item("pet break-down", "obtain_pet_data", _ =>
            {
                // The token value is read first because the record is gone after RemoveAt. The
                // list is seeded with two pets, so index 0 afterwards is the former second pet,
                // and that one is equipped.
                var reward = DataObtainPet.Get(0)!.SellToken;
                DataObtainPet.RemoveAt(0);
                DataObtainPet.Use(0, 1);
                return new ItemAmounts(0, rewardToken: reward, 0, 0, needCoin: 0, needToken: 0, needCash: 0);
            }, (n, amounts) => n.SaveObtainPet(GameManager.Instance!, amounts), m => m.obtain_pet_data + Uses(m.PetUsed),
            () => DataObtainPet.SaveData + Uses(DataObtainPet.UseIndexByDeckIndex)),
        Case("rune break-down", (n, _) =>
            {
                // Two runes are seeded and the first is removed, so the stored list must hold the
                // second row alone. The 10 tokens sent as the reward are the same 10 the balances
                // expect.
                RuneManager.dataObtainRuneList.RemoveAt(0);
                n.SaveObtainRune(GameManager.Instance!, new ItemAmounts(0, 10, 0, 0, needCoin: 0, needToken: 0, needCash: 0));
            }, b => b with { TrollToken = b.TrollToken + 10 }, m => m.obtain_rune_data, () => RuneManager.SaveData)
            with { Seed = () => new Dictionary<string, object> { ["obtain_rune_data"] = "0,1,0.5,-1,-1,-1\n2,0,0.25,0,-1,-1\n" } },
        Case("skill", (n, _) =>
            {
                // Bought, reinforced and a slot opened, at the server's own prices.
                var price = s_skillPaid = DataSkill.GetAt(0).CurrentNeedCoin + DataSkill.CurrentUnlockNeedCoin;
                // The levels rise only after the price has been added up; the other way round the
                // sum would hold the next level's prices. The 10 tokens come out of the 50 seeded,
                // leaving 40.
                DataSkill.GetAt(0).CurrentLevel++;
                DataSkill.GetAt(0).ReinforceLevel++;
                DataSkill.UnlockLevel++;
                n.StartSaveSkillData(GameManager.Instance!, needCoin: price, needToken: 10);
            }, b => b with { Coin = b.Coin - s_skillPaid, TrollToken = b.TrollToken - 10 },
            m => Join(m.skill_level_array, m.skill_rating_array, m.skill_unlock_level, Join(m.SkillUsed)),
            () => Join(DataSkill.SaveData(), DataSkill.ReinforceSaveData(), DataSkill.UnlockLevel,
                Join(DataSkill.UsedSaveData(0), DataSkill.UsedSaveData(1), DataSkill.UsedSaveData(2))))
            with { Seed = () => new Dictionary<string, object> { ["coin"] = "5000", ["maskToken"] = 50 } },
        Case("point", (n, _) =>
            {
                // Two levels are raised, so two points are reported. Points are not among the
                // balances, which is why the case expects those unchanged and compares the
                // remaining points instead.
                DataPoint.DamageLevel++;
                DataPoint.CoinPlusLevel++;
                n.StartSavePointData(GameManager.Instance!, needPoint: 2);
            }, b => b, m => Join(m.point, PointsStored(m)), () => Join(GameManager.Instance!.RemainPoint, PointsHeld())) with { Seed = () => new Dictionary<string, object> { ["exp_string"] = "5000" } },
        Case("point reset", (n, _) =>
            {
                // Taken before the reset clears the levels it depends on. The expected price 2 / 5
                // + 1 is integer division on the seeded damage level 2: 0 + 1 = 1 diamond, so 10
                // becomes 9.
                var price = DataPoint.CurrentResetNeedCash;
                // The client's own diamonds are lowered here before the call, and the expectation
                // counts the price once.
                GameManager.Instance!.Cash -= price;
                DataPoint.ResetPoint();
                n.StartResetPointData(GameManager.Instance!, price);
            }, b => b with { Cash = b.Cash - (2 / 5 + 1) }, PointsStored, PointsHeld)
            with { Seed = () => new Dictionary<string, object> { ["exp_string"] = "5000", ["point_damage_level"] = 2, ["cash"] = 10 } },
        Stage(),
        Case("auto play", (n, _) => n.StartAutoSave(GameManager.Instance!, rewardCoin: 25, rewardToken: 0, rewardCash: 0, rewardExp: 9),
            b => b with { Coin = b.Coin + 25, Exp = b.Exp + 9 },
            m => m.exp_string, () => GameManager.Instance!.Exp.ToString(CultureInfo.InvariantCulture)),
        BoxOpen(),
        Case("box start", (n, random) =>
            {
                // The box has to sit in a slot before its timer can start; its order tells the
                // server which slot is meant.
                var box = DataObtainBox.Add(DataChallenge.BestLevel, random)!;
                n.BoxStart(GameManager.Instance!, box.order);
            }, b => b, m => m.obtain_box_data, () => DataObtainBox.SaveData),
        Case("deck buy", (n, _) => n.DeckBuy(GameManager.Instance!, needToken: 0, needDia: 200), b => b with { Cash = b.Cash - 200 },
            m => Text(m.max_deck_index), () => Text(DeckManager.maxDeckIndex))
            with { Seed = () => new Dictionary<string, object> { ["cash"] = 300 } },
        Case("deck save", (n, _) =>
            {
                // Deck 1 can be chosen because the case seeds max_deck_index with 1.
                DeckManager.deckIndex = 1;
                n.DeckSave(GameManager.Instance!);
            }, b => b, m => Text(m.used_deck_index), () => Text(DeckManager.deckIndex))
            with { Seed = () => new Dictionary<string, object> { ["max_deck_index"] = 1 } },
        Case("nickname", (n, _) => n.StartSaveNickName(GameManager.Instance!, "Breaker", needCash: 100), b => b with { Cash = b.Cash - 100 },
            m => m.nickname, () => GameManager.Instance!.nickname ?? "")
            with { Seed = () => new Dictionary<string, object> { ["cash"] = 130, ["nickname"] = "Old" } },
        // The first day pays its 5,000 coins in the claim itself; the reply's balances carry them.
        Case("check-in", (n, _) => n.SaveUserGetDailyReward(GameManager.Instance!, false, () => DataDailyCheck.SetState(true)),
            b => b with { Coin = b.Coin + 5000 }, m => Text(m.can_daily_reward), () => Text(DataDailyCheck.IsAbleToGetTodayReward()))
            with { CheckInOpen = true },
        CheckInBox(),
        Case("share", (n, _) => n.StartSaveSnsSharedCount(GameManager.Instance!, rewardCash: 0), b => b with { Cash = b.Cash + ShareRules.RewardCash },
            m => Text(m.sns_share_count), () => Text(1)),
        Case("diamond advert", (n, _) =>
            {
                // The client credits itself first and then reports the same 3 diamonds. The
                // expected total is 3 more, not 6, so the reply must not add them again.
                GameManager.Instance!.Cash += 3;
                n.SaveAds(GameManager.Instance!, 3, AdvertCounters.Instance);
            }, b => b with { Cash = b.Cash + 3 },
            m => Join(m.ads_today_show_count, Minutes(m.show_ads_date)),
            () => Join(AdvertCounters.Instance.showCount, Minutes(AdvertCounters.Instance.remainSecondsRewardDia))),
        Case("boost advert", (n, _) => n.SaveBoostAds(GameManager.Instance!, AdvertCounters.Instance), b => b,
            m => Text(Minutes(m.boost_ads_show_time)), () => Text(Minutes(AdvertCounters.Instance.remainSecondsBoost))),
        Case("quest", (n, _) => n.QuestComplete(GameManager.Instance!, new QuestReward(questType: 2, questLevel: 1, rewardCoin: 6000, rewardDia: 15, rewardMaskToken: 10, rewardExp: 400)),
            b => b with { Coin = b.Coin + 6000, Cash = b.Cash + 15, TrollToken = b.TrollToken + 10, Exp = b.Exp + 400 },
            m => string.Join("/", m.QuestLevels), () => "1/1/2/1/1"),
        HotTime(),
        Case("check-in replayed", (n, _) => n.SaveUserGetDailyReward(GameManager.Instance!, false, () => { }), b => b,
            m => Text(m.can_daily_reward), () => Text(false)) with { Refused = true, Alert = () => "Today's check-in reward is already taken." },
        // Refusals: the client's turn-time spend stays until a reply with balances or the next load replaces it.
        Case("deck buy beyond the diamonds", (n, _) => n.DeckBuy(GameManager.Instance!, needToken: 0, needDia: 200), b => b with { Cash = b.Cash - 200 },
            m => Join(m.max_deck_index, m.cash), () => Join(DeckManager.maxDeckIndex, 0)) with { Refused = true, Alert = () => "Not enough diamonds." },
        Case("deck buy under the server's price", (n, _) => n.DeckBuy(GameManager.Instance!, needToken: 4, needDia: 30), b => b with { TrollToken = b.TrollToken - 4, Cash = b.Cash - 30 },
            m => Join(m.max_deck_index, m.cash), () => Join(DeckManager.maxDeckIndex, 100))
            with { Refused = true, Alert = () => "The next deck costs 200 diamonds or 500 troll tokens.", Seed = () => new Dictionary<string, object> { ["cash"] = 100 } },
        Case("good save the server did not issue", (n, _) => n.StartSaveGood(GameManager.Instance!, rewardCoin: 70, rewardToken: 2, rewardCash: 6),
            b => b with { Coin = b.Coin + 70, TrollToken = b.TrollToken + 2, Cash = b.Cash + 6 },
            m => Join(m.coin, m.cash), () => Join(200, 0)) with { Refused = true, Alert = () => "The server has issued no reward of these amounts." },
        Case("mask save beyond the coins", (n, random) =>
            {
                // The stored text expects 200 coins, too few for the 500 asked. The client's coins
                // therefore stop at 0 rather than falling to -300, while the store keeps its 200
                // coins and gains no mask.
                DataObtainMask.AddByMaskGrade(1, 0, random, Unheard);
                n.SaveObtainMaskAndBox(GameManager.Instance!, new ItemAmounts(0, 0, 0, 0, needCoin: 500, needToken: 0, needCash: 0));
            }, b => b with { Coin = 0 }, m => Join(m.obtain_mask_data, m.coin), () => Join("", 200)) with { Refused = true, Alert = () => "Not enough coins." },
        Case("nickname beyond the diamonds", (n, _) => n.StartSaveNickName(GameManager.Instance!, "Breaker", needCash: 100), b => b,
            m => Join(m.nickname, m.cash), () => Join("Old", 0))
            with { Refused = true, Seed = () => new Dictionary<string, object> { ["nickname"] = "Old" } },
        Case("nickname under the server's price", (n, _) => n.StartSaveNickName(GameManager.Instance!, "Breaker", needCash: 0), b => b,
            m => Join(m.nickname, m.cash), () => Join("Old", 100))
            with { Refused = true, Seed = () => new Dictionary<string, object> { ["cash"] = 100, ["nickname"] = "Old" } },
    ];

    /// <summary>
    /// Only names go to the test runner, since the cases themselves are made of delegates; the test
    /// finds its case again by name.
    /// </summary>
    public static TheoryData<string> Names => new(Cases().Select(roundTrip => roundTrip.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public async Task The_client_ends_with_what_the_server_stored(string name)
    {
        // Case names must be unique: Single throws when two cases share one.
        var roundTrip = Cases().Single(candidate => candidate.Name == name);
        // The day's check-in counts as done unless the case asks for it to be open, so the other
        // cases do not start with a reward waiting.
        await using var server = await LocalServerFixture.StartAsync(clock: roundTrip.ServerClock, checkedInToday: !roundTrip.CheckInOpen);
        var outcome = await RoundTrip.RunAsync(server, roundTrip);

        // This holds for refused cases too: a refusal is shown as an alert, while the error code
        // stays "0" and the client stays in the menu.
        Assert.Equal(("0", SceneNames.NewMenu), (outcome.ErrorCode, outcome.Scene));
        // Evaluated only after the run, because several cases fill in the amounts they paid or
        // earned during their operation.
        Assert.Equal(roundTrip.Balances(outcome.Before), outcome.Settled);
        Assert.Equal(outcome.ExpectedAlert, outcome.Alert);
        if (roundTrip.Refused)
        {
            // A refusal must leave the stored text alone, and the next start must bring back the
            // balances from before the operation, dropping whatever the client had already spent
            // locally. The checks after the return demand a change, so they cannot apply here.
            Assert.Equal(outcome.StoredBefore, outcome.StoredReloaded);
            Assert.Equal(outcome.Before, outcome.Reloaded);
            return;
        }
        // Without this, an operation that did nothing on either side would pass the equality
        // checks below.
        Assert.NotEqual(outcome.StoredBefore, outcome.StoredReloaded);
        // The text the client held once the save settled must match what the store gives, and the
        // client must produce it again after the restart.
        Assert.Equal(outcome.ExpectedSettled, outcome.StoredReloaded);
        Assert.Equal(outcome.ExpectedSettled, outcome.ExpectedReloaded);
        Assert.Equal(outcome.Settled, outcome.Reloaded);
    }

    /// <summary>
    /// Takes the parts that the cases built here have in common; seed, alert, refusal and open
    /// check-in are added by the caller through a with expression.
    /// </summary>
    private static RoundTripCase Case(string name, Action<NetworkingManager, Random> operation, Func<PlayerBalances, PlayerBalances> balances,
        Func<JsonMember, string> stored, Func<string> expected) => new(name, operation, balances, stored, expected);

    /// <summary>One stored item of the list (a pet list has two), a page action on it, and the save at the action's amounts.</summary>
    private static RoundTripCase Item(string name, string list, Func<Random, ItemAmounts> act, Action<NetworkingManager, ItemAmounts> save,
        Func<JsonMember, string> stored, Func<string> expected)
    {
        // Shared by the two lambdas below: the operation fills it and the balances read it later.
        // Read too early it would be all zeros and expect no change.
        var paid = default(ItemAmounts);
        return Case(name, (n, random) =>
        {
            // The page action comes first, because it yields the amounts and leaves the lists in
            // the state that the save sends.
            paid = act(random);
            save(n, paid);
        }, b => b with
        {
            Coin = b.Coin - paid.needCoin + paid.rewardCoin,
            TrollToken = b.TrollToken - paid.needToken + paid.rewardToken,
            Cash = b.Cash - paid.needCash + paid.rewardCash,
            Exp = b.Exp + paid.rewardExp,
        }, stored, expected) with
        {
            Seed = () => new Dictionary<string, object>
            {
                [list] = list == "obtain_pet_data" ? "0\t1\n2\t2\n" : "0\t0\t0\t10000\t1\t1.5\t1\t1\t1\t1\t1\t-1\t-1\t\n",
                ["coin"] = "20000", ["cash"] = 50,
            },
        };
    }

    /// <summary>A clear that earns a box in a slot and a new best challenge level.</summary>
    private static RoundTripCase Stage() => Case("stage clear", (n, random) =>
        {
            // Raised before the box is made, so the box belongs to the new best level that the
            // save reports.
            DataChallenge.BestLevel += 2;
            var box = DataObtainBox.Add(DataChallenge.BestLevel, random)!;
            // The slot's timer is compared only as running or not, since the store keeps a moment
            // in time and the client a remaining time.
            n.StartSaveStageClear(GameManager.Instance!, box.order, rewardCoin: 30, rewardToken: 1, rewardCash: 2, rewardExp: 40);
        }, b => b with { Coin = b.Coin + 30, TrollToken = b.TrollToken + 1, Cash = b.Cash + 2, Exp = b.Exp + 40 },
        m => Join(m.obtain_box_data, m.challenge_best_level, m.BoxStartAt[0] > 0),
        () => Join(DataObtainBox.SaveData, DataChallenge.BestLevel, DataObtainBox.GetAt(0)!.RemainTime > 0));

    /// <summary>A slot box still closed: opening it costs diamonds, its item joins the masks and its rewards come back as balances.</summary>
    private static RoundTripCase BoxOpen()
    {
        // Zero until the operation has looked at the box; the balances lambda runs after that.
        var paid = new PlayerBalances(0, 0, 0, 0);
        // Turned on by the callback given to BoxOpen. If that callback does not run, the case
        // expects unchanged balances.
        var opened = false;
        return new RoundTripCase("box open", (n, random) =>
            {
                var box = DataObtainBox.GetAt(0)!;
                // Worked out before the box is opened and leaves its slot. The diamond figure is a
                // net one, the reward less both costs, so it can be negative.
                paid = new PlayerBalances(box.RewardCoin, box.RewardCash - box.OpenNeedCash - box.PriceForCash, box.RewardToken, box.RewardExp);
                // Makes sure the box is still closed; if opening were free, the case would not
                // test the price.
                Assert.True(box.OpenNeedCash > 0);
                // The item joins the masks before the call so that the mask list is complete when
                // the opening is saved.
                DataObtainMask.AddByMaskGrade(1, box.ChallengeLevel, random, Unheard);
                n.BoxOpen(GameManager.Instance!, box, () => opened = true);
            },
            b => opened ? new PlayerBalances(b.Coin + paid.Coin, b.Cash + paid.Cash, b.TrollToken + paid.TrollToken, b.Exp + paid.Exp) : b,
            m => Join(m.obtain_box_data, m.obtain_mask_data, m.BoxStartAt[0]),
            () => Join(DataObtainBox.SaveData, DataObtainMask.SaveData, -1))
        {
            // The slot's moment is set 3,600 seconds after the fixture's start, so the box still
            // has time to run. After the opening the stored value must be -1, as the expected text
            // says.
            Seed = () => new Dictionary<string, object>
            {
                ["cash"] = 500,
                ["obtain_box_data"] = "0,3\n",
                ["box_start_at_0"] = LocalServerFixture.Start.ToUnixTimeSeconds() + 3600,
            },
        };
    }

    /// <summary>
    /// The fourth day's box: its item is made before the claim, which carries the lists; the server pays what the box
    /// gives at the member's best challenge level from its own table.
    /// </summary>
    private static RoundTripCase CheckInBox()
    {
        // Filled from the box inside the operation, and added to the starting balances once the
        // run is over.
        var paid = new PlayerBalances(0, 0, 0, 0);
        return new RoundTripCase("check-in box", (n, random) =>
            {
                // Days count from zero, so index 3 is the fourth day and matches the seeded
                // daily_reward_index.
                var box = DataObtainBox.AddByFree(DataDailyCheck.GetAt(3).rewardValue, -1);
                paid = new PlayerBalances(box.RewardCoin, box.RewardCash, box.RewardToken, box.RewardExp);
                DataObtainMask.AddByMaskGrade(1, box.ChallengeLevel, random, Unheard);
                // The callback marks the day as claimed on the client, which the expected text
                // then compares with the stored flag.
                n.SaveUserGetDailyReward(GameManager.Instance!, true, () => DataDailyCheck.SetState(true));
            },
            b => new PlayerBalances(b.Coin + paid.Coin, b.Cash + paid.Cash, b.TrollToken + paid.TrollToken, b.Exp + paid.Exp),
            m => Join(m.obtain_mask_data, m.can_daily_reward), () => Join(DataObtainMask.SaveData, DataDailyCheck.IsAbleToGetTodayReward()))
        {
            // Both settings are needed: the check-in must be open, and the seeded best level of 4
            // decides what the box gives, so client and server have to work from the same level.
            CheckInOpen = true,
            Seed = () => new Dictionary<string, object> { ["daily_reward_index"] = 3, ["challenge_best_level"] = 4 },
        };
    }

    /// <summary>The server's clock set inside the lunch window, so the check pays once and stores the window's key.</summary>
    private static RoundTripCase HotTime()
    {
        // The instant stays the fixture's start; only the zone moves, putting local time 12 hours
        // 30 minutes ahead of UTC.
        var clock = new ManualClock(LocalServerFixture.Start, TimeZoneInfo.CreateCustomTimeZone("lunch", TimeSpan.FromHours(12.5), "lunch", "lunch"));
        // Value throws when no window is open at that local time, so a changed timetable fails
        // here, before the server is started.
        var open = HotTimeTable.Open(clock.GetLocalNow())!.Value;
        return new RoundTripCase("hot time", (n, _) => n.CheckHotTime(GameManager.Instance!), b => b with { Cash = b.Cash + open.Window.RewardCash },
            m => m.hot_time, () => open.Key)
        {
            // The server must run on this same clock, or it could find another window than the one
            // whose key and reward are expected.
            ServerClock = clock,
            Alert = () => string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.HotTimeRewardFormat),
                DisplayNumbers.N0(open.Window.RewardCash)),
        };
    }

    /// <summary>
    /// Must list the same three levels in the same order as PointsHeld, since the two texts are
    /// compared as a whole.
    /// </summary>
    private static string PointsStored(JsonMember m) => Join(m.point_damage_level, m.point_coin_plus_level, m.point_attack_speed_level);

    private static string PointsHeld() => Join(DataPoint.DamageLevel, DataPoint.CoinPlusLevel, DataPoint.AttackSpeedLevel);

    /// <summary>
    /// The bar keeps the use list apart from the item data in front of it. For the values 0, -1, -1
    /// the result is "|[0/-1/-1]".
    /// </summary>
    private static string Uses(IReadOnlyList<int> used) => "|" + Join(used);

    /// <summary>
    /// Asks for decks 0, 1 and 2, so the stored list must have three entries for the two texts to
    /// match.
    /// </summary>
    private static string Uses(Func<int, int> usedInDeck) => Uses([usedInDeck(0), usedInDeck(1), usedInDeck(2)]);

    /// <summary>Whole minutes, so a deadline read a moment later still compares equal.</summary>
    private static int Minutes(int seconds) => (int)Math.Round(seconds / 60.0);

    private static string Text<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// A bool is not IFormattable, so it needs its own overload. Join writes it as "True" instead,
    /// so both sides of a comparison must go through the same helper.
    /// </summary>
    private static string Text(bool value) => value ? "true" : "false";

    /// <summary>
    /// Builds one comparable text: Join(2, "a", a list of 1 and 2) gives "2/a/[1/2]". Strings are
    /// enumerable too, so they are kept out of the list branch. The list is spread into separate
    /// arguments; passed on as one sequence, it would arrive as a single part again and recurse
    /// without end. Parts must not be null.
    /// </summary>
    private static string Join(params object[] parts) => string.Join("/", parts.Select(part => part switch
    {
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        System.Collections.IEnumerable list when part is not string => "[" + Join([.. list.Cast<object>()]) + "]",
        _ => part.ToString() ?? "",
    }));
}
