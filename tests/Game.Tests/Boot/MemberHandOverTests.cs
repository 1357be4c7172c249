/*
 * Checks how a member reply is spread over the game: ReplyJson reads the text into a JsonMember,
 * and MemberHandOver.Apply copies it to the GameManager, to static owners such as DataPackage,
 * DeckManager and DataDailyCheck, and into a MemberLoaded notice. Each test writes a small JSON
 * reply, applies it and reads the owners back. Those static owners are shared between tests, so
 * the class runs in the static tables collection.
 */
using Engine.Hosting;
using Engine.Preferences;
using Engine.Randomness;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Tests.Data;

namespace Game.Tests.Boot;

[Collection(StaticTablesCollection.Name)]
public sealed class MemberHandOverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameManager _player;

    public MemberHandOverTests()
    {
        // Preferences and the random source are registered before GameManager is added, so they
        // are there from the moment the component is built. The fixed seed keeps runs repeatable.
        _host.World.Services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        _host.World.Services.Set(new RandomSource(7));
        _player = _host.World.CreateObject("GameManager").AddComponent<GameManager>();
    }

    public void Dispose() => _host.World.DestroyAll();

    [Fact]
    public void Package_timers_are_deadlines_from_loading_and_the_slot_package_unlocks_the_sixth_slot()
    {
        // Only packages 4 and 7 have time left in this reply. That is enough for the coin boost
        // and the sixth slot, while the exp boost has no key and stays off.
        Assert.True(ReplyJson.TryRead<JsonMember>(
            "{\"token\":\"t\",\"box_start_at_1\":600,\"package_buy_at_4\":300,\"package_buy_at_7\":50}", out var json));
        MemberHandOver.Apply(json, _player);
        Assert.True(DataPackage.isOnCoinBoost);
        Assert.False(DataPackage.isOnExpBoost);
        Assert.False(DataObtainBox.IsLocked6thSlot);
    }

    [Fact]
    public void Absent_keys_give_the_records_defaults()
    {
        Assert.True(ReplyJson.TryRead<JsonMember>("{\"resultCode\":\"200\",\"token\":\"t\"}", out var json));
        MemberHandOver.Apply(json, _player);
        // A reply with little more than a token gives the starting values: 200 coins, no cash, 5
        // tokens, no experience, and -1 for both ranks.
        Assert.Equal((200L, 0, 5), (_player.Coin, _player.Cash, _player.TrollToken));
        Assert.Equal(0, (int)_player.Exp);
        Assert.Equal((-1, -1), (_player.StoryRank, _player.ChallengeRank));
    }

    [Fact]
    public void The_record_fills_the_state_and_is_handed_to_its_other_owners()
    {
        JsonMember? handed = null;
        // The listener is added before Apply because the notice is sent during that call.
        // Assert.Same below requires the very object that was read, not a copy.
        Notices.Of(_player.World).Add<MemberLoaded>(loaded => handed = loaded.Member);
        Assert.True(ReplyJson.TryRead<JsonMember>(
            "{\"nickname\":\"Kim\",\"token\":\"t\",\"mb_no\":7,\"update_count\":12,\"coin\":\"9000000000\",\"cash\":30,"
            + "\"maskToken\":4,\"exp_string\":\"1234\",\"used_deck_index\":2,\"max_deck_index\":1,\"story_rank\":3}", out var json));
        MemberHandOver.Apply(json, _player);
        Assert.Same(json, handed);
        Assert.Equal(("Kim", "t", 7, 12), (_player.nickname, _player.Token, _player.MemberNo, _player.update_count));
        // The coin amount comes as text and is larger than a 32-bit integer can hold, so this also
        // proves that it stays a long all the way.
        Assert.Equal((9_000_000_000L, 30, 4, 1234), (_player.Coin, _player.Cash, _player.TrollToken, (int)_player.Exp));
        Assert.Equal((2, 1, 3), (DeckManager.deckIndex, DeckManager.maxDeckIndex, _player.StoryRank));
    }

    [Fact]
    public void Values_of_owners_not_built_yet_are_kept_in_the_user_state()
    {
        // Only quest levels 0 and 4 are in the reply. The three between them take the default of
        // 1, which gives 3, 1, 1, 1, 7.
        Assert.True(ReplyJson.TryRead<JsonMember>(
            "{\"token\":\"t\",\"clan_id\":4,\"clan_position\":10,\"quest_level0\":3,\"quest_level4\":7,\"buy_cash\":1200,"
            + "\"buy_money\":15,\"daily_reward_index\":9,\"can_daily_reward\":true,\"sns_share_count\":2}", out var json));

        MemberHandOver.Apply(json, _player);

        // Equality compares the level list by reference, so the expected value borrows the actual
        // list here and the next line compares its elements.
        Assert.Equal(new MemberStanding(4, 10, [3, 1, 1, 1, 7], 1200, 15, 9, true) with { QuestLevels = _player.standing.QuestLevels }, _player.standing);
        Assert.Equal([3, 1, 1, 1, 7], _player.standing.QuestLevels);
        Assert.Equal([3, 1, 1, 1, 7], Enumerable.Range(0, 5).Select(t => QuestDataManager.LevelIndexByQuestTypeDic[t]));
        // The reward index keeps counting past the first week: 9 is two days into the second one,
        // 9 - 7 = 2, so today's index is 2.
        Assert.Equal((2, true), (DataDailyCheck.GetTodayIndex(), DataDailyCheck.IsAbleToGetTodayReward()));
        Assert.Equal(2, _player.snsSharedCount);
    }

    /// <summary>
    /// Conversion is needed only if the old number reads and is larger than the text one. 1500.5
    /// beats 1000 but 900 does not, "abc" does not read and gives false, and an empty text value
    /// counts as lower than 5.
    /// </summary>
    [Theory]
    [InlineData("1500.5", "1000", true)]
    [InlineData("900", "1000", false)]
    [InlineData("abc", "1000", false)]
    [InlineData("5", "", true)]
    public void Old_float_experience_above_the_text_one_needs_conversion(string exp, string expString, bool expected) =>
        Assert.Equal(expected, MemberHandOver.NeedsOldExpConversion(new JsonMember { exp = exp, exp_string = expString }));
}
