/*
 * Shows what a cleared stage paid and animates experience and balances up to their new values.
 * Each Open fills in its own reward part, switches the screen on and hands the amounts to
 * RoutineStart, which starts one experience routine and three balance routines side by side. The
 * experience routine steps the gauge and draws it through ShowGauge, while the balance routines
 * take their pace, format and beeps from GoodsCount. Nothing here changes a balance: the end
 * values are the present ones plus the reward.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Battle.Modes;

/// <summary>
/// The clear screen: the rewards won, then the experience bar and the balances counting up from their values at
/// opening. Its routines run on its own object, so ending the mode does not stop them.
/// </summary>
public sealed class ClearCanvas : ScreenSwitch
{
    private readonly Wait _wait1000 = Wait.Seconds(1f);
    private readonly Wait _wait0500 = Wait.Seconds(0.5f);
    private readonly Wait _wait0050 = Wait.Seconds(0.05f);
    private readonly ExpGauge _gauge = new();

    public Label? uiTitle { get; set; }
    public GameObject? challengeNoneReward { get; set; }
    public GameObject? storyReward { get; set; }
    public GameObject? challengeBoxReward { get; set; }
    public UiImage? boxIcon { get; set; }
    public Label? boxName { get; set; }

    /// <summary>Box pictures by box kind.</summary>
    public Engine.Rendering.Sprite[] boxPictures { get; set; } = [];

    /// <summary>The next-level button, hidden at the ladder's top.</summary>
    public GameObject? btnNext { get; set; }
    public GameObject[] btnsNextOther { get; set; } = [];
    public Label? storyRewardCoin { get; set; }
    public Label? storyRewardDia { get; set; }
    public Label? storyRewardMaskToken { get; set; }
    public GameObject? rewardCoinWrap { get; set; }
    public GameObject? rewardDiaWrap { get; set; }
    public GameObject? rewardMaskTokenWrap { get; set; }
    public Slider? expSlider { get; set; }
    /// <summary>
    /// Holds the share at opening while expSlider moves on, so the gain shows as the difference
    /// between the two.
    /// </summary>
    public Slider? prevExpSlider { get; set; }
    public Label? textLevel { get; set; }
    public Label? textExpRate { get; set; }
    public Label? textCoin { get; set; }
    public Label? textDia { get; set; }
    public Label? textToken { get; set; }

    public void Set(string title)
    {
        if (uiTitle is not null) uiTitle.Text = title + " " + LocalizeManager.GetString(TextId.ClearSuffix);
    }

    /// <summary>
    /// Called ahead of Open when the clear leads to the next map; nothing on this screen shows the
    /// buttons again.
    /// </summary>
    public void HideNextOtherBtns()
    {
        foreach (var button in btnsNextOther) button.SetActive(false);
    }

    /// <summary>The clear without a reward.</summary>
    public void Open()
    {
        challengeNoneReward?.SetActive(true);
        SwitchOn();
        // With zero amounts the start and end values agree, so the figures stay at the present
        // experience and balances.
        RoutineStart(0, 0, 0, BigInteger.Zero);
    }

    /// <summary>The challenge clear with the box won (one the server holds).</summary>
    public void Open(Game.Data.DataObtainBox box)
    {
        if (boxIcon is not null && box.index >= 0 && box.index < boxPictures.Length) boxIcon.Sprite = boxPictures[box.index];
        if (boxName is not null) boxName.Text = "Lv." + box.ChallengeLevel.ToString(DisplayNumbers.Format) + " " + (box.Data?.name ?? "");
        if (box.ChallengeLevel >= Game.Data.DataChallenge.CHALLENGE_MAX_LEVEL) btnNext?.SetActive(false);
        challengeBoxReward?.SetActive(true);
        SwitchOn();
        RoutineStart(0, 0, 0, BigInteger.Zero);
    }

    /// <summary>The story clear: the rows of the amounts won, then the counting from the present balances.</summary>
    public void Open(long coin, int cash, int mToken, BigInteger exp)
    {
        ShowRow(rewardCoinWrap, storyRewardCoin, coin, GoodsCount.Coin);
        ShowRow(rewardDiaWrap, storyRewardDia, cash, GoodsCount.Count);
        ShowRow(rewardMaskTokenWrap, storyRewardMaskToken, mToken, GoodsCount.Count);
        storyReward?.SetActive(true);
        SwitchOn();
        RoutineStart(coin, cash, mToken, exp);
    }

    /// <summary>Starts the four counters, reading the balances now.</summary>
    public void RoutineStart(long coin, int dia, int token, BigInteger exp)
    {
        var player = GameManager.Instance;
        StartRoutine(RoutineExp(exp));
        var coins = player?.Coin ?? 0;
        var cash = player?.Cash ?? 0;
        var tokens = player?.TrollToken ?? 0;
        StartRoutine(RoutineGoods(coins, coins + coin, textCoin, GoodsCount.Coin));
        // Widening to long before adding keeps a balance near the int limit from overflowing.
        StartRoutine(RoutineGoods(cash, (long)cash + dia, textDia, GoodsCount.Count));
        StartRoutine(RoutineGoods(tokens, (long)tokens + token, textToken, GoodsCount.Count));
    }

    /// <summary>
    /// Only switches a row on: an amount of zero leaves the row as the scene set it.
    /// </summary>
    private static void ShowRow(GameObject? row, Label? amount, long value, GoodsCount format)
    {
        if (value == 0) return;
        row?.SetActive(true);
        format.Show(amount, value);
    }

    private IEnumerator RoutineExp(BigInteger plusExp)
    {
        var player = GameManager.Instance;
        var prevLevel = player?.Level ?? 0;
        // The reward is added to the experience read here, so that experience must not include it
        // yet, or the bar would run too far.
        var newExp = (player?.Exp ?? BigInteger.Zero) + plusExp;
        var table = GameManager.ExpTable;
        var currentLevel = table.GetLevel(newExp);
        _gauge.Snap(prevLevel, player?.ExpRate(prevLevel) ?? 0f);
        _gauge.Start(currentLevel, table.ExpRateByLevel(newExp, currentLevel));
        if (prevExpSlider is not null) prevExpSlider.Value = _gauge.RateView;
        ShowGauge();
        prevExpSlider?.GetComponent<RectTransform>()?.BringToFront();
        yield return _wait1000;
        player?.PlaySound(GameSound.audioLeveGauge);
        while (_gauge.IsRunning)
        {
            var levelBefore = _gauge.LevelView;
            _gauge.Step();
            // The old share lies in front of the moving bar until a level is gained; from then on
            // it belongs to a level already passed, so the moving bar comes forward.
            if (_gauge.LevelView != levelBefore) expSlider?.GetComponent<RectTransform>()?.BringToFront();
            ShowGauge();
            if (_gauge.IsRunning) yield return _wait0050;
        }
    }

    private void ShowGauge()
    {
        if (expSlider is not null) expSlider.Value = _gauge.RateView;
        if (textLevel is not null) textLevel.Text = "Lv." + _gauge.LevelView.ToString(DisplayNumbers.Format);
        if (textExpRate is not null) textExpRate.Text = DisplayNumbers.ToText(_gauge.RateView, "P1");
    }

    /// <summary>
    /// Shows the old balance for half a second, then closes on the new one by time or by halving.
    /// Halving coins from 0 to 100 shows 50, 75, 87, 93 and 96, stops because the gap of 4 is
    /// within KeepAbove, and ends on 100.
    /// </summary>
    private IEnumerator RoutineGoods(long prev, long current, Label? view, GoodsCount count)
    {
        count.Show(view, prev);
        yield return _wait0500;
        var ticks = 0;
        if (count.CountsByTime(current))
        {
            var elapsed = 0f;
            while (elapsed < GoodsCount.TimedSeconds)
            {
                elapsed += Time.DeltaTime;
                // Each frame starts from the value last shown, so the count runs ahead of a
                // straight line: shares of 0.2 and then 0.4 cover 20% and then 52% of the gap.
                prev = (long)float.Lerp(prev, current, Math.Clamp(elapsed / GoodsCount.TimedSeconds, 0f, 1f));
                count.Show(view, prev);
                Beep(count, ticks++);
                yield return null;
            }
        }
        else
        {
            while (count.KeepsHalving(prev, current, ticks))
            {
                prev = (prev + current) / 2;
                count.Show(view, prev);
                Beep(count, ticks++);
                yield return _wait0050;
            }
        }
        // Halving stops within KeepAbove or at MaxTicks, and float steps round large values, so
        // the exact balance is written last.
        count.Show(view, current);
    }

    /// <summary>
    /// Ticks count from 0: coins beep on 3, 8, 13 and the other balances on 1, 6, 11, so coin beeps
    /// fall on different ticks.
    /// </summary>
    private static void Beep(GoodsCount count, int tick)
    {
        if (count.Beeps(tick)) GameManager.Instance?.PlaySound(GameSound.audioBeep);
    }
}
