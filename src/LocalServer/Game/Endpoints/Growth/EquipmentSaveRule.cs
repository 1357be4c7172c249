using LocalServer.Content.Tables;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// What a mask, glove or cape save may cost or pay, worked out from how the owned list changed, priced as the
/// equipment page prices it from the server's kind table: nothing for an equip (the list unchanged) or for rows the
/// load check re-rolled; one upgrade for the grade's coin price at the old level; one option re-roll for the
/// grade's diamonds or the troll tokens of the item's value level; break-downs pay back the troll tokens of the
/// items that left. One priced action per save; new items come only from boxes. Anything else is refused.
/// </summary>
public static class EquipmentSaveRule
{
    /// <summary>A stored value this many levels away from its challenge level is re-rolled by the game's load check.</summary>
    private const int RefitDistance = 3;

    public static void Check(MemberSave save, string item, EquipmentKindTable kinds)
    {
        var stored = EquipmentRow.ReadList(save.Member.GetText($"obtain_{item}_data"));
        var sent = EquipmentRow.ReadList(save.Values.Text($"OBTAIN_{item.ToUpperInvariant()}"));
        if (stored is null || sent is null) throw new SaveRefusedException($"The {item} list does not read.");
        var rule = new Pricing(kinds, item == "cape");
        var charge = ItemCharge.Sent(save.Values);
        if (sent.Count > stored.Count) throw new SaveRefusedException($"New {item}s come only out of boxes.");
        if (sent.Count < stored.Count)
        {
            var removed = OwnedListChange.Removed(stored, sent, rule.IsKept)
                ?? throw new SaveRefusedException($"The {item} list does not follow from a break-down.");
            var back = ItemCharge.PaysTokens(removed.Sum(row => rule.BreakDown(row)));
            if (charge != back) throw new SaveRefusedException($"This break-down {back}.");
            return;
        }
        var changes = stored.Zip(sent).Where(pair => !pair.First.Equals(pair.Second)).Select(pair => rule.Options(pair.First, pair.Second)).ToList();
        if (changes.Any(options => options.Count == 0))
        {
            throw new SaveRefusedException($"The {item} list does not follow from an equip, an upgrade, a re-roll or a break-down.");
        }
        // One change may carry the price; every other change must be one that costs nothing.
        var accepted = charge == ItemCharge.None
            ? changes.All(options => options.Contains(ItemCharge.None))
            : Enumerable.Range(0, changes.Count).Any(k => changes[k].Contains(charge)
                && changes.Where((options, i) => i != k).All(options => options.Contains(ItemCharge.None)));
        if (!accepted)
        {
            var priced = changes.SelectMany(options => options).Where(option => option != ItemCharge.None).Distinct().ToList();
            throw new SaveRefusedException(priced.Count == 0 ? $"This change to the {item}s costs nothing."
                : $"This change to the {item}s {string.Join(", or ", priced)}.");
        }
    }

    /// <summary>The page's prices over the server's kind table.</summary>
    private sealed class Pricing(EquipmentKindTable kinds, bool isCape)
    {
        /// <summary>A row the sent list kept: unchanged, or re-rolled by the load check.</summary>
        public bool IsKept(EquipmentRow stored, EquipmentRow sent) => stored.Equals(sent) || IsRefit(stored, sent);

        public int BreakDown(EquipmentRow row) => EquipmentPrices.BreakDownTokens(row, kinds) ?? throw NoTable(row);

        /// <summary>What a changed row may have cost; empty when it follows from no action of the page.</summary>
        public List<ItemCharge> Options(EquipmentRow stored, EquipmentRow sent)
        {
            var options = new List<ItemCharge>();
            if (!stored.IsSameItemAs(sent)) return options;
            if (IsRefit(stored, sent)) options.Add(ItemCharge.None);
            var price = EquipmentPrices.UpgradeCoins(stored.Grade, stored.Level);
            if (sent.Level == stored.Level + 1 && sent.SecondKind == stored.SecondKind && sent.NeedCoin == EquipmentPrices.Doubled(price)
                && !EquipmentPrices.IsFull(stored, isCape))
            {
                options.Add(ItemCharge.Coins(price));
            }
            if (sent.Level == 0 && sent.NeedCoin == EquipmentPrices.StartUpgradeCoins[sent.Grade] && IsSecondKindOf(sent))
            {
                options.Add(ItemCharge.Diamonds(EquipmentPrices.ReRollCash[stored.Grade]));
                options.Add(ItemCharge.Tokens(EquipmentPrices.ReRollTokens(stored, kinds) ?? throw NoTable(stored)));
            }
            return options;
        }

        // The load check re-rolls a row whose value has drifted from its challenge level, keeping level and price.
        private bool IsRefit(EquipmentRow stored, EquipmentRow sent) =>
            stored.IsSameItemAs(sent) && (stored.Level, stored.NeedCoin, stored.SecondKind) == (sent.Level, sent.NeedCoin, sent.SecondKind)
            && stored.ChallengeLevel != -1
            && kinds.ValueLevel(stored.Kind, stored.Distinct, stored.Level) is { } level
            && Math.Abs(level - stored.ChallengeLevel) >= RefitDistance;

        private bool IsSecondKindOf(EquipmentRow row) => row.Grade == EquipmentRow.GradeCount - 1
            ? row.SecondKind >= 0 && row.SecondKind < kinds.Count && row.SecondKind != row.Kind
            : row.SecondKind == -1;

        private static SaveRefusedException NoTable(EquipmentRow row) =>
            new($"The server has no kind {row.Kind} in its table to price this by.");
    }
}
