using System.Globalization;
using LocalServer.Game.Saves;
using LocalServer.Storage;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// What a skill save costs, from the server's skill table: the levels gained, the slots opened and the skills
/// reinforced since the stored record. Levels, reinforcement and slots only go up; a deck holds owned skills once
/// each, in open slots. The change is charged when the save arrives; the prices the client sends settle what was
/// charged (the client may send a change first and its price with a later save), and paying for more than was
/// charged is refused.
/// </summary>
public static class SkillSaveRule
{
    /// <summary>The coins of opening slot 2, 3, 4 and 5, read at the number of open slots.</summary>
    public static readonly long[] UnlockCoins = [0, 500, 7000, 100000, 2400000];

    /// <summary>Troll tokens of reinforcing each skill row; 0 where a row cannot be reinforced.</summary>
    public static readonly int[] ReinforceTokens =
        [10, 0, 200, 0, 150, 700, 50, 800, 500, 1300, 400, 2800, 1000, 1000, 2500, 300, 3000, 4000, 0, 0, 4000, 4000];

    public const int SlotCount = 5;

    public static void Charge(MemberSave save, IReadOnlyList<long[]> levelPrices)
    {
        if (levelPrices.Count == 0) throw new SaveRefusedException("The server has no skill table to price this by.");
        var values = save.Values;
        var member = save.Member;
        var rows = levelPrices.Count;
        var oldLevels = Numbers(member.GetText("skill_level_array"), rows, -1);
        var newLevels = Numbers(values.Text("SKILL_DATA"), rows, null);
        var oldRatings = Numbers(member.GetText("skill_rating_array"), rows, 0);
        var newRatings = Numbers(values.Text("SKILL_RATING_DATA"), rows, null);
        var (oldUnlock, newUnlock) = (member.GetInt("skill_unlock_level"), values.Int("SKILL_UNLOCK_LEVEL"));
        if (newUnlock < Math.Max(1, oldUnlock) || newUnlock > SlotCount) throw Refused("the open slots");
        long coins = 0;
        long tokens = 0;
        for (var unlock = Math.Max(1, oldUnlock); unlock < newUnlock; unlock++) coins += UnlockCoins[unlock];
        for (var row = 0; row < rows; row++)
        {
            var (from, to) = (oldLevels[row], newLevels[row]);
            if (to < from || to >= levelPrices[row].Length) throw Refused("the skill levels");
            for (var level = from + 1; level <= to; level++) coins += levelPrices[row][level];
            var (wasRated, isRated) = (oldRatings[row], newRatings[row]);
            if (isRated < wasRated || isRated > 1) throw Refused("the reinforcements");
            if (isRated > wasRated)
            {
                var price = row < ReinforceTokens.Length ? ReinforceTokens[row] : 0;
                if (to < 0 || price == 0) throw Refused("the reinforcements");
                tokens += price;
            }
        }
        foreach (var deck in new[] { "USE_SKILL", "USE_SKILL2", "USE_SKILL3" }) CheckDeck(values.Text(deck), newLevels, newUnlock);
        Settle(save, coins, tokens);
    }

    private static void Settle(MemberSave save, long coins, long tokens)
    {
        var ledger = new SkillLedger(save.Request.Members.Transaction);
        var memberNo = save.Member.MemberNo;
        var (chargedCoin, chargedToken) = ledger.Charged(memberNo);
        var (paidCoin, paidToken) = (save.Values.Long("needCoin"), (long)save.Values.Int("needToken"));
        var (leftCoin, leftToken) = (chargedCoin + coins - paidCoin, chargedToken + tokens - paidToken);
        if (paidCoin < 0 || paidToken < 0 || leftCoin < 0 || leftToken < 0)
        {
            throw new SaveRefusedException($"This change costs {coins} coins and {tokens} troll tokens.");
        }
        save.Wallet.SpendCoin(coins);
        save.Wallet.SpendToken((int)Math.Min(tokens, int.MaxValue));
        ledger.Set(memberNo, leftCoin, leftToken);
    }

    private static void CheckDeck(string text, int[] levels, int unlock)
    {
        if (text.Length == 0) return;
        var slots = text.Split(',');
        if (slots.Length > SlotCount) throw Refused("a deck");
        var seen = new HashSet<int>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (!int.TryParse(slots[slot], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var row)) throw Refused("a deck");
            if (row == -1) continue;
            if (row < 0 || row >= levels.Length || levels[row] < 0 || slot >= unlock || !seen.Add(row)) throw Refused("a deck");
        }
    }

    // A stored text shorter than the table reads the missing rows as the fallback; a sent one must name every row.
    private static int[] Numbers(string text, int rows, int? fallback)
    {
        var cells = text.Length == 0 ? [] : text.Split(',');
        if (fallback is null && cells.Length != rows) throw Refused("the skill rows");
        var numbers = new int[rows];
        for (var i = 0; i < rows; i++)
        {
            if (i >= cells.Length) numbers[i] = fallback ?? 0;
            else if (!int.TryParse(cells[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) throw Refused("the skill rows");
        }
        return numbers;
    }

    private static SaveRefusedException Refused(string what) => new($"The skill save's {what} do not follow from the stored record.");
}
