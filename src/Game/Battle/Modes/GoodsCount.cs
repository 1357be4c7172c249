using Engine.UI;
using Game.Core;

namespace Game.Battle.Modes;

/// <summary>
/// How one balance of the clear screen counts up: halving the gap every tick while it is wider than
/// <see cref="KeepAbove"/> (at most 60 ticks), beeping on every fifth tick from <see cref="BeepPhase"/>.
/// </summary>
public sealed record GoodsCount(long KeepAbove, int BeepPhase, bool TimedAboveHalfMax, Func<long, string> Format)
{
    public const int MaxTicks = 60;
    public const float TimedSeconds = 0.5f;

    /// <summary>Coins: shortened with units; a target above half the coin maximum counts by time instead.</summary>
    public static GoodsCount Coin { get; } = new(5, 3, true, v => LocalizeManager.GetNumText(v));

    /// <summary>Diamonds and troll tokens: whole numbers with separators.</summary>
    public static GoodsCount Count { get; } = new(2, 1, false, DisplayNumbers.N0);

    public bool CountsByTime(long current) => TimedAboveHalfMax && (float)current > Balances.coinMaxValue / 2f;

    public bool KeepsHalving(long shown, long current, int ticks) => Math.Abs(current - shown) > KeepAbove && ticks < MaxTicks;

    public bool Beeps(int tick) => tick % 5 == BeepPhase;

    public void Show(Label? view, long value)
    {
        if (view is not null) view.Text = Format(value);
    }
}
