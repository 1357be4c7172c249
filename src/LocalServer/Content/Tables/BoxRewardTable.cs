using System.Numerics;

namespace LocalServer.Content.Tables;

/// <summary>
/// What opening a box pays (its kind's diamonds and tokens, and coins and experience by challenge level times its kind's
/// factor) and how long a box of each kind takes to open in a slot.
/// </summary>
public sealed class BoxRewardTable
{
    /// <summary>Boxes are levelled no higher than the top challenge level.</summary>
    public const int HighestLevel = 300;

    private readonly List<(int Cash, int Token, BigInteger Factor, int OpeningSeconds, int MinPrice, int MaxPrice)> _kinds;
    private readonly List<(BigInteger Exp, long Coin)> _levels;

    private BoxRewardTable(List<(int, int, BigInteger, int, int, int)> kinds, List<(BigInteger, long)> levels)
    {
        _kinds = kinds;
        _levels = levels;
    }

    public static BoxRewardTable Read(string contentRoot)
    {
        var kinds = TableFile.Read(contentRoot, "box/Korean");
        var levels = TableFile.Read(contentRoot, "box/DataObtainBox", counted: true);
        return new BoxRewardTable(
            [.. kinds.Rows.Select(row => (kinds.Int(row, 4), kinds.Int(row, 5), kinds.Big(row, 6), kinds.Int(row, 7), kinds.Int(row, 8), kinds.Int(row, 9)))],
            [.. levels.Rows.Select(row => (levels.Big(row, 0), levels.Long(row, 1)))]);
    }

    /// <summary>The box's pay, or nothing when the server has no row for its kind or level.</summary>
    public Reward? For(int boxId, int level)
    {
        if (boxId < 0 || boxId >= _kinds.Count || level < 0 || level >= _levels.Count)
        {
            return null;
        }
        var kind = _kinds[boxId];
        var (exp, coin) = _levels[level];
        return new Reward((long)(coin * kind.Factor), kind.Cash, kind.Token, exp * kind.Factor);
    }

    /// <summary>Seconds a box of the kind takes to open in a slot, or nothing for a kind the server has no row for.</summary>
    public int? OpeningSeconds(int boxId) => boxId >= 0 && boxId < _kinds.Count ? _kinds[boxId].OpeningSeconds : null;

    public int KindCount => _kinds.Count;

    /// <summary>
    /// The shop's diamond price of the kind at the challenge level, in the single-precision arithmetic the client
    /// prices with; nothing for a kind the server has no row for.
    /// </summary>
    public int? ShopPrice(int boxId, int level)
    {
        if (boxId < 0 || boxId >= _kinds.Count)
        {
            return null;
        }
        var (min, max) = (_kinds[boxId].MinPrice, _kinds[boxId].MaxPrice);
        return (int)(level * (max - min) * 0.01f + min);
    }
}
