using System.Globalization;
using LocalServer.Content.Tables;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// What a rune save may cost or pay, worked out from how the owned list changed. Mounts alone move nothing; runes
/// that only leave are a break-down, which pays back their tokens; three runes of one grade into one new rune are a
/// mix (one grade up, S+ stays S+) or a make (the same grade), paid in one currency at the rune price file's price.
/// Anything else is refused.
/// </summary>
public static class RuneSaveRule
{
    public static void Check(MemberSave save, RunePriceTable prices)
    {
        var before = Runes(save.Member.GetText("obtain_rune_data"));
        var after = Runes(save.Values.Text("obtain_rune_data"));
        if (before is null || after is null)
        {
            throw new SaveRefusedException("The rune list does not read.");
        }
        var removed = Minus(before, after);
        var added = Minus(after, before);
        var values = save.Values;
        var (coin, tokens, cash) = (values.Long("needCoin"), values.Int("needToken"), values.Int("needCash"));
        var reward = values.SentReward();
        if (added.Count == 0)
        {
            var payBack = removed.Sum(rune => RunePriceTable.BreakDownTokens[rune.Grade]);
            if ((coin, tokens, cash) == (0, 0, 0) && reward == new Reward(0, 0, payBack, 0))
            {
                return;
            }
            throw new SaveRefusedException($"Breaking these runes down pays {payBack} troll tokens and costs nothing.");
        }
        if (added.Count == 1 && removed.Count == 3 && removed.All(rune => rune.Grade == removed[0].Grade) && coin == 0 && reward == Reward.None)
        {
            var (from, to) = (removed[0].Grade, added[0].Grade);
            var price = to == Math.Min(from + 1, RunePriceTable.GradeCount - 1) ? prices.Mix(from) : null;
            var makePrice = to == from ? prices.Make(from) : null;
            if (new[] { price, makePrice }.Any(p => p is { } paid && ((tokens, cash) == (paid.Tokens, 0) || (tokens, cash) == (0, paid.Cash))))
            {
                return;
            }
        }
        throw new SaveRefusedException("The rune list and its price do not follow from a mix, a make or a break-down.");
    }

    /// <summary>The owned runes as (kind, grade, value), mounts left out; none when a row does not read.</summary>
    private static List<(string Kind, int Grade, float Value)>? Runes(string rows)
    {
        var runes = new List<(string, int, float)>();
        foreach (var row in rows.Split('\n').Where(row => row.Length > 0))
        {
            var cells = row.Split(',');
            if (cells.Length < 3 || !int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out var grade)
                || grade is < 0 or >= RunePriceTable.GradeCount
                || !float.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                return null;
            }
            // The value as a number, so a rewritten text of the same rune is the same rune.
            runes.Add((cells[0], grade, value));
        }
        return runes;
    }

    private static List<(string Kind, int Grade, float Value)> Minus(List<(string Kind, int Grade, float Value)> from, List<(string Kind, int Grade, float Value)> taken)
    {
        var rest = new List<(string Kind, int Grade, float Value)>(from);
        foreach (var rune in taken)
        {
            rest.Remove(rune);
        }
        return rest;
    }
}
