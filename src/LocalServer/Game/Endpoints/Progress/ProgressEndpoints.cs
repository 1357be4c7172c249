using LocalServer.Content.Tables;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Ranking;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>Stage clears, idle auto-play waves, box openings and starts, deck purchases and deck choice.</summary>
public static class ProgressEndpoints
{
    /// <summary>Decks 0 to 2: a member starts with deck 0 and can buy two more.</summary>
    public const int HighestDeckIndex = 2;

    private static readonly OwnFieldList RewardFields = new(
        OwnField.Int("REMAIN_POINT", "point"),
        OwnField.Int("level", "level"),
        OwnField.Long("rewardCoin"),
        OwnField.Int("rewardCash"),
        OwnField.BigNumber("rewardExp"),
        OwnField.Int("rewardToken"));

    private static readonly OwnFieldList StageFields = RewardFields.Then(
        OwnField.Text("OBTAIN_BOX", "obtain_box_data"),
        OwnField.Int("boxIndex"),
        new OwnField("needSecond", OwnFieldKind.Int, Optional: true),
        OwnField.Int("CHALLENGEABLE_MAP_INDEX", "challenge_map_index"),
        OwnField.Int("CURRENT_MAP_INDEX", "current_map_index"),
        OwnField.Text("CHALLENGEABLE_STAGE_INDEX", "challenge_stages"),
        OwnField.Int("CURRENT_STAGE_INDEX", "current_stage_index"),
        OwnField.Int("STORY_SCORE", "score"),
        OwnField.Int("CHALLENGE_BEST_LEVEL", "challenge_best_level"));

    private static readonly OwnFieldList BoxOpenFields = new(
        OwnField.Int("boxIndex"),
        OwnField.Int("needCash"),
        OwnField.Int("rewardCash"),
        OwnField.Long("rewardCoin"),
        OwnField.BigNumber("rewardExp"),
        OwnField.Int("rewardToken"),
        OwnField.Text("OBTAIN_BOX", "obtain_box_data"),
        OwnField.Text("obtain_rune_data", "obtain_rune_data"),
        OwnField.Text("PET_DATA", "obtain_pet_data"),
        OwnField.Text("OBTAIN_MASK", "obtain_mask_data"),
        OwnField.Text("OBTAIN_GLOVE", "obtain_glove_data"),
        OwnField.Text("OBTAIN_CAPE", "obtain_cape_data"));

    public static IEnumerable<SaveEndpoint> Create(ServerTables tables) =>
    [
        new SaveEndpoint("stage/save.php", StageFields, (save, reply) => SaveStageClear(save, reply, tables)),
        new SaveEndpoint("auto/save.php", RewardFields, (save, _) => SaveAutoWave(save)),
        new SaveEndpoint("box/open.php", BoxOpenFields, (save, _) => OpenBox(save, tables)),
        new SaveEndpoint("box/start.php", new OwnFieldList(OwnField.Int("boxIndex"), OwnField.Text("OBTAIN_BOX", "obtain_box_data")),
            (save, _) => BoxSlots.Checked(save.Values.Int("boxIndex"))),
        new SaveEndpoint("deck/buy.php", new OwnFieldList(OwnField.Int("needCash"), OwnField.Int("needToken")), BuyDeck),
        new SaveEndpoint("deck/save.php", new OwnFieldList(OwnField.Int("deckIndex", "used_deck_index")), (save, _) => ChooseDeck(save)),
    ];

    private static void AddRewards(MemberSave save) => save.Wallet.Add(save.Values.SentReward());

    /// <summary>An idle auto-play wave pays coins and experience only, so any diamonds or troll tokens in it are refused.</summary>
    private static void SaveAutoWave(MemberSave save)
    {
        if (save.Values.Int("rewardCash") != 0 || save.Values.Int("rewardToken") != 0)
            throw new SaveRefusedException("An idle auto-play wave pays no diamonds or troll tokens.");
        AddRewards(save);
    }

    /// <summary>
    /// A box earned by the clear starts opening at once, so its slot's deadline is set here: the opening time of the
    /// kind now in that slot, from the server's box table.
    /// </summary>
    private static void SaveStageClear(MemberSave save, GameReply reply, ServerTables tables)
    {
        var values = save.Values;
        var slot = values.Int("boxIndex");
        if ((slot == BoxSlots.Outside) == values.Has("needSecond"))
        {
            throw new FormRejectedException(ResultCodes.Malformed, "needSecond goes with a box slot and only with one");
        }
        if (slot != BoxSlots.Outside)
        {
            var opening = BoxSlots.Stored(values.Text("OBTAIN_BOX"), slot) is var (kind, _) ? tables.Boxes.OpeningSeconds(kind) : null;
            var seconds = ServerPrice.Checked(values.Int("needSecond"), opening ?? throw new SaveRefusedException("There is no box in that slot."),
                "box's opening time");
            save.Set(BoxSlots.DeadlineField(slot), save.DeadlineIn(seconds));
        }
        AddRewards(save);
        var ranking = new RankingQueries(save.Request.Members.Transaction);
        var storyRank = ranking.StoryPlace(save.Member.ServerId, save.Member.MemberNo, values.Int("STORY_SCORE"));
        var challengeRank = ranking.ChallengePlace(save.Member.ServerId, save.Member.MemberNo, values.Int("CHALLENGE_BEST_LEVEL"));
        save.Set("story_rank", storyRank);
        save.Set("challenge_rank", challengeRank);
        reply.Add("story_rank", storyRank).Add("challenge_rank", challengeRank);
    }

    /// <summary>
    /// The rewards arrive only through this reply's balances; the opened slot no longer counts down. A slot's box pays
    /// what the server's box table gives the kind and level stored in that slot, and costs what its deadline on the
    /// server's clock asks for opening it now. A paid box outside the slots was bought in the shop and must be one.
    /// </summary>
    private static void OpenBox(MemberSave save, ServerTables tables)
    {
        var values = save.Values;
        var slot = values.Int("boxIndex");
        if (slot != BoxSlots.Outside)
        {
            var owed = BoxSlots.Stored(save.Member.GetText("obtain_box_data"), slot) is var (kind, level)
                ? tables.Boxes.For(kind, level)
                : null;
            var sent = values.SentReward();
            ServerPrice.Checked(sent, owed ?? throw new SaveRefusedException("There is no box in that slot."), "box's reward");
            var deadline = BoxSlots.DeadlineField(slot);
            BoxOpenPrice.Checked(values.Int("needCash"), save.Member.GetDeadline(deadline) - save.Now.ToUnixTimeSeconds());
            save.Set(deadline, -1L);
        }
        else if (values.Int("needCash") > 0)
        {
            ShopBoxPrice.Checked(values.Int("needCash"), values.SentReward(), save.Member.GetInt("challenge_best_level"), tables.Boxes);
        }
        save.Wallet.SpendCash(values.Int("needCash"));
        AddRewards(save);
    }

    private static void BuyDeck(MemberSave save, GameReply reply)
    {
        var bought = save.Member.GetInt("max_deck_index");
        if (bought >= HighestDeckIndex)
        {
            throw new SaveRefusedException("Every deck is already yours.");
        }
        var (cash, tokens) = (save.Values.Int("needCash"), save.Values.Int("needToken"));
        var price = DeckPrice.For(bought);
        if ((cash, tokens) != (price.Cash, 0) && (cash, tokens) != (0, price.Token))
        {
            throw new SaveRefusedException($"The next deck costs {price.Cash} diamonds or {price.Token} troll tokens.");
        }
        save.Wallet.SpendToken(tokens);
        save.Wallet.SpendCash(cash);
        save.Set("max_deck_index", bought + 1);
        reply.Add("max_deck_index", bought + 1);
    }

    private static void ChooseDeck(MemberSave save)
    {
        var deck = save.Values.Int("deckIndex");
        if (deck < 0 || deck > save.Member.GetInt("max_deck_index"))
        {
            throw new SaveRefusedException("That deck has not been bought.");
        }
    }
}
