/*
 * Runs a challenge level from setup to its result. OnGameInit spawns the boss, takes the starting
 * score from it and calls Ready; OnGamePlayStart then starts the routines that drop boxes from the
 * pools. Two values decide the outcome: lowering the score ends in ScoreChanged, which calls Clear
 * at zero, while OnFrame hands the box count to the limit watch and calls Fail when it reports
 * true. OnCreated publishes the manager through BattleLinks as box counter and challenge.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Bosses;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;

namespace Game.Battle.Modes;

/// <summary>
/// One level of the challenge ladder: a boss whose hit points (with its copies') are the score, while boxes keep
/// falling. The score used up clears the level; boxes held at the level's limit for five seconds fail it.
/// </summary>
public sealed class MainChallengeManager : IngameManagerBase, IBoxCounter, IChallengeMode
{
    public const string AnimDanger = "Danger", AnimNormal = "Normal", AnimHit = "hit";
    public const int BurstCount = 20;
    public const float BurstGapSeconds = 0.1f, BurstRestSeconds = 10f;
    /// <summary>Where the boss appears: inside the top of the arena, since the ceiling wall would hold it above the view.</summary>
    public static readonly Vector2 BossViewport = new(0.5f, 0.9f);

    private static MainChallengeManager? _instance;

    private readonly Wait _burstGap = Wait.Seconds(BurstGapSeconds);
    private readonly Wait _burstRest = Wait.Seconds(BurstRestSeconds);
    private readonly BoxLimitWatch _limitWatch = new();
    private readonly CountTexts _countTexts = new();
    private int _boxCount;
    private readonly NumTextCache _scoreTexts = new();
    private BigTally _score;
    /// <summary>
    /// Empty until OnGameInit builds it from the level's limit; the boxCount setter appends it to
    /// the label.
    /// </summary>
    private string _limitSuffix = "";

    public static MainChallengeManager? Instance => Live(_instance);

    /// <summary>Shows the box counter's states; the mode's own animator unless the scene gives another.</summary>
    public Animator? anim { get; set; }

    /// <summary>Boss templates by the level's boss type.</summary>
    public Prefab[] bossArray { get; set; } = [];

    public Boss? boss { get; private set; }
    /// <summary>
    /// Filled through Enlist, which skips duplicates, and walked by OnGameEnd. OnGameInit sets boss
    /// without adding it here.
    /// </summary>
    public List<Boss> bossList { get; } = [];

    public Label? counttext { get; set; }
    public Animator? countAnim { get; set; }
    public UiImage? hpFillImage { get; set; }
    public Label? scoretext { get; set; }

    public BigInteger CurrentBlockHp => DataChallenge.CurrentBlockHp;

    public int boxCount
    {
        get => _boxCount;
        set
        {
            _boxCount = Math.Max(value, 0);
            var limit = DataChallenge.CurrentBoxLimit;
            if (counttext is not null) counttext.Text = " " + _countTexts.Of(_boxCount) + _limitSuffix;
            // Above the limit neither animation is started, so the one already playing stays. With
            // a limit of 50, a count of 50 plays Danger, 51 plays nothing and 49 plays Normal.
            if (_boxCount == limit) anim?.Play(AnimDanger);
            else if (_boxCount < limit) anim?.Play(AnimNormal);
        }
    }

    public BigInteger score
    {
        get => _score.Value;
        set
        {
            _score = new BigTally(value);
            ScoreChanged();
        }
    }

    /// <summary>As lowering <see cref="score"/> by <paramref name="d"/>, without a new big number for each hit.</summary>
    public void TakeScore(BigInteger d)
    {
        _score.Subtract(d);
        ScoreChanged();
    }

    /// <summary>The score bar's fill: whole percent of the maximum, 0 when there is no maximum.</summary>
    public static float Fill<T>(T score, T max) where T : IBinaryInteger<T> =>
        max <= T.Zero ? 0f : Math.Clamp(long.CreateChecked(score * T.CreateTruncating(100) / max) / 100f, 0f, 1f);

    private void ScoreChanged()
    {
        // A hit larger than what is left takes the score below zero, so it is reset to zero first.
        // In Play or Stop the level then clears and the display update below is skipped; in other
        // states the zero is simply shown.
        if (_score.Sign <= 0)
        {
            _score = default;
            // A boss of 0 hit points in the data must not clear the level while it is being set up.
            if (ingameState is IngameState.Play or IngameState.Stop)
            {
                Clear();
                return;
            }
        }
        if (hpFillImage is not null) hpFillImage.FillAmount = ScoreFill();
        if (scoretext is not null) scoretext.Text = _scoreTexts.Of(_score, LocalizeManager.Localizer.currentLanguage);
        countAnim?.Play(AnimHit);
    }

    /// <summary>
    /// Uses the small integer form when both score and maximum fit it, and BigInteger otherwise;
    /// the formula is the same. For example 333 of 1000 gives 33300 / 1000 = 33, a fill of 0.33.
    /// Without a boss the maximum is 0 and the bar is empty.
    /// </summary>
    private float ScoreFill()
    {
        var max = boss?.MaxScore ?? BigInteger.Zero;
        return _score.TryGetSmall(out var score) && BigTally.TryNarrow(max, out var smallMax)
            ? Fill(score, smallMax)
            : Fill(_score.Value, max);
    }

    public void Enlist(Component boss)
    {
        if (boss is Boss one && !bossList.Contains(one)) bossList.Add(one);
    }

    protected override void OnCreated()
    {
        mapType = MapType.Challenge;
        // When registration is refused, the links must keep pointing at the manager they already
        // have.
        if (!Register(ref _instance)) return;
        var links = BattleLinks.Of(World);
        links.SetCounter(BoxCounterRank.Challenge, this);
        links.Challenge = this;
        anim ??= GetComponent<Animator>();
    }

    protected override void OnGameInit()
    {
        var level = DataChallenge.CurrentLevel;
        var title = LocalizeManager.GetString(TextId.ChallengeTitle) + " " + level.ToString(CultureInfo.InvariantCulture)
            + LocalizeManager.GetString(TextId.StageSuffix);
        var limit = DataChallenge.CurrentBoxLimit;
        var hint = LocalizeManager.GetString(TextId.ChallengeHint) + " "
            + string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.ChallengeBoxLimitFormat), limit);
        SetStageInfo(title, hint);
        _limitSuffix = " / " + limit.ToString(CultureInfo.InvariantCulture);
        // Assigning the count to itself runs the setter, which redraws the label with the new
        // suffix and picks the animation for this level's limit.
        boxCount = _boxCount;
        var type = DataChallenge.CurrentType;
        // A type with no template leaves boss unset, and the score below then starts at 0.
        if (type >= 0 && type < bossArray.Length)
        {
            boss = World.Instantiate(bossArray[type]).GetComponent<Boss>();
            boss?.Gen(Boss.ViewportPoint(World, BossViewport), DataChallenge.CurrentBossHp);
        }
        // Read after Gen, which is given the level's hit points, and set before Ready, while the
        // state does not yet let a zero score clear the level.
        score = boss?.MaxScore ?? BigInteger.Zero;
        Ready();
    }

    protected override void OnGamePlayStart()
    {
        StartRoutine(RoutineBurst());
        // Indexed by pool, each value being the seconds between drops: { 0, 0, 7 } drops one box
        // from pool 2 every 7 seconds and starts nothing for pools 0 and 1.
        var numbers = DataChallenge.CurrentBoxNum;
        for (var k = 0; k < numbers.Length; k++)
            if (numbers[k] > 0) StartRoutine(RoutineTrickle(k, numbers[k]));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The state is tested first, so time spent outside Play is not passed to the watch.
        if (ingameState == IngameState.Play && _limitWatch.Step(_boxCount, DataChallenge.CurrentBoxLimit, World.Time.DeltaTime)) Fail();
    }

    protected override void OnGameReady() { }

    protected override void OnGameClear() { }

    protected override void OnGameFail() { }

    protected override void OnGamePause() { }

    protected override void OnGameEnd()
    {
        // Push must not add to or remove from bossList, because changing a list during foreach
        // throws.
        foreach (var one in bossList) one.Push();
    }

    /// <summary>Back to ready and this level's scene again.</summary>
    public override void Retry()
    {
        Ready();
        GameManager.Instance?.StartChallenge();
    }

    /// <summary>The next level (300 stays 300).</summary>
    public override void NextStage()
    {
        base.NextStage();
        // The level has to change before StartChallenge, since OnGameInit reads the limit, boss
        // type and hit points of the current level.
        DataChallenge.CurrentLevel += 1;
        GameManager.Instance?.StartChallenge();
    }

    /// <summary>
    /// Drops from pool 0 as soon as play starts. The gap also follows the last box, so a cycle is
    /// about 20 × 0.1 + 10 = 12 seconds.
    /// </summary>
    private IEnumerator RoutineBurst()
    {
        var random = BattleLinks.Of(World).Random;
        while (true)
        {
            // The two points span the middle 80% of the view's width, a tenth of its height above
            // the top edge, so boxes enter from out of sight. They are worked out anew for each
            // burst.
            var a = Boss.ViewportPoint(World, new Vector2(0.1f, 1.1f));
            var b = Boss.ViewportPoint(World, new Vector2(0.9f, 1.1f));
            for (var i = 0; i < BurstCount; i++)
            {
                Drop(0, new Vector2(random.Range(a.X, b.X), a.Y));
                yield return _burstGap;
            }
            yield return _burstRest;
        }
    }

    private IEnumerator RoutineTrickle(int pool, int seconds)
    {
        var wait = Wait.Seconds(seconds);
        var random = BattleLinks.Of(World).Random;
        while (true)
        {
            // Waiting comes first, so the first box falls one full interval after play starts
            // rather than together with the burst.
            yield return wait;
            var a = Boss.ViewportPoint(World, new Vector2(0.1f, 1.1f));
            var b = Boss.ViewportPoint(World, new Vector2(0.9f, 1.1f));
            Drop(pool, new Vector2(random.Range(a.X, b.X), a.Y));
        }
    }

    private static void Drop(int pool, Vector2 at)
    {
        // A missing pool manager or an index past the list drops nothing. Negative indexes are not
        // checked; the callers pass 0 or an array index.
        if (ObjectPoolManager.Instance is not { } pools || pool >= pools.blockPoolList.Count) return;
        ((Block)pools.blockPoolList[pool].PopObject()).Gen(at);
    }
}
