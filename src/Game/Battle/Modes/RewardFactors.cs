using Game.Battle.Runes;
using Game.Data;
using Game.Net.Endpoints;
using Game.Social.Clan;

namespace Game.Battle.Modes;

/// <summary>
/// Every factor a story clear's or an idle wave's coins and experience are multiplied by, read at the moment of the clear.
/// Single-precision, as the rewards are computed.
/// </summary>
public sealed record RewardFactors
{
    public float ItemCoinRate { get; init; } = 1f;
    public float ItemExpRate { get; init; } = 1f;
    public float CoinPlus { get; init; } = 1f;
    public bool CoinBoost { get; init; }
    public bool ExpBoost { get; init; }
    public bool AdsBoost { get; init; }

    /// <summary>The slot-4 rune effects for "술수" and "깨달음"; 1 when another rune or none is mounted.</summary>
    public float RuneCoin { get; init; } = 1f;
    public float RuneExp { get; init; } = 1f;

    /// <summary>Clan level × 0.02 + 1 and × 0.01 + 1.</summary>
    public float ClanCoin { get; init; } = 1f;
    public float ClanExp { get; init; } = 1f;

    /// <summary>The running experience hot time's rate; 1 outside one.</summary>
    public float HotTimeExp { get; init; } = 1f;

    /// <summary>The equipped pet's kind and value (−1 and 0 without one); only the idle auto-play wave reads them.</summary>
    public int PetIndex { get; init; } = -1;
    public int PetValue { get; init; }

    public const string RuneCoinId = "술수";
    public const string RuneExpId = "깨달음";
    private const int RewardRuneSlot = 4;

    /// <summary>
    /// The player's equipment of the current deck, stat coin bonus, running boosts, slot-4 runes, the clan's
    /// coin and experience bonuses and the experience hot time.
    /// </summary>
    public static RewardFactors OfPlayer()
    {
        var deck = DeckManager.deckIndex;
        float cr = 1f, er = 1f;
        if (DataObtainMask.UsedMask(deck) is { } mask) (cr, er) = (mask.CoinRate, mask.ExpRate);
        if (DataObtainGlove.UsedGlove(deck) is { } glove) (cr, er) = (cr * glove.CoinRate, er * glove.ExpRate);
        if (DataObtainCape.UsedCape(deck) is { } cape) (cr, er) = (cr * cape.CoinRate, er * cape.ExpRate);
        var runes = RuneEffectManager.Instance;
        var pet = DataObtainPet.UsedPet(deck);
        return new RewardFactors
        {
            ItemCoinRate = cr,
            ItemExpRate = er,
            CoinPlus = DataPoint.CurrentCoinPlus,
            CoinBoost = DataPackage.isOnCoinBoost,
            ExpBoost = DataPackage.isOnExpBoost,
            AdsBoost = AdvertCounters.Instance.remainSecondsBoost > 0,
            RuneCoin = runes?.GetRuneEff(RewardRuneSlot, RuneCoinId) ?? 1f,
            RuneExp = runes?.GetRuneEff(RewardRuneSlot, RuneExpId) ?? 1f,
            ClanCoin = ClanManager.coinPlus,
            ClanExp = ClanManager.expPlus,
            HotTimeExp = DataEventExpHotTime.CurrentExpHotRate,
            PetIndex = pet?.Index ?? -1,
            PetValue = pet?.Value ?? 0,
        };
    }
}
