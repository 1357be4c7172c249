using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;

namespace Game.Battle.Modes;

/// <summary>
/// The story stage against the clock: every box of the stage falls in at the start, and breaking the last one
/// before the time runs out clears the stage; running out of time fails it.
/// </summary>
public sealed class TimeattackManager : IngameManagerBase, IBoxCounter
{
    public const int ClockTicksPerSecond = 20;
    public const float ClockTickSeconds = 0.05f, SpawnGapSeconds = 0.005f;
    private const float GaugeShare = 0.2f;
    private const int TimerSoundFrom = 5;

    private static TimeattackManager? _instance;

    private readonly Wait _wait = Wait.Seconds(ClockTickSeconds);
    private readonly Wait _spawnWait = Wait.Seconds(SpawnGapSeconds);
    private int _boxCount;

    public static TimeattackManager? Instance => Live(_instance);

    /// <summary>Whole seconds left on the clock.</summary>
    public int timeCount { get; private set; }

    public UiImage? timeGage { get; set; }
    public CountDownText? counttext { get; set; }

    /// <summary>Boxes of this stage on the field; reaching 0 in play clears the stage.</summary>
    public int boxCount
    {
        get => _boxCount;
        set
        {
            _boxCount = Math.Max(value, 0);
            if (ingameState == IngameState.Play && _boxCount == 0) Clear();
        }
    }

    protected override void OnCreated()
    {
        mapType = MapType.Timeattack;
        if (Register(ref _instance)) BattleLinks.Of(World).SetCounter(BoxCounterRank.Timeattack, this);
    }

    protected override void OnGameInit()
    {
        var map = DataMap.CurrentMap;
        var stage = map.CurrentStage;
        var title = map.name + " " + stage.index.ToString(CultureInfo.InvariantCulture) + LocalizeManager.GetString(TextId.StageSuffix);
        var hint = LocalizeManager.GetString(TextId.TimeAttackHint)
            + string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.TimeAttackLimitFormat), stage.time);
        SetStageInfo(title, hint);
        counttext?.SetText(stage.time);
        timeCount = stage.time;
        StartRoutine(RoutineReady(stage));
    }

    protected override void OnGamePlayStart() => StartRoutine(RoutineTimer(timeCount));

    protected override void OnGameReady() { }

    protected override void OnGameClear() { }

    protected override void OnGameFail() { }

    protected override void OnGameEnd() { }

    protected override void OnGamePause() { }

    /// <summary>Back to ready and the stage's scene again.</summary>
    public override void Retry()
    {
        Ready();
        GameManager.Instance?.StartStory();
    }

    public override void NextStage()
    {
        base.NextStage();
        DataMap.CurrentMap.CurrentStageIndex += 1;
        GameManager.Instance?.StartStory();
    }

    private IEnumerator RoutineReady(DataStage stage)
    {
        Ready();
        if (MainManager.Instance is not { } hero || ObjectPoolManager.Instance is not { } pools) yield break;
        var a = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.1f, 1.1f));
        var b = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.9f, 1.1f));
        var random = BattleLinks.Of(World).Random;
        for (var k = 0; k < DataStage.BoxKindCount; k++)
        {
            for (var n = 0; n < stage.boxNum[k]; n++)
            {
                var box = (Block)pools.blockPoolList[k].PopObject();
                box.Gen(new Vector2(random.Range(a.X, b.X), a.Y));
                yield return _spawnWait;
            }
        }
    }

    private IEnumerator RoutineTimer(int max)
    {
        if (timeGage is not null) timeGage.FillAmount = 1f;
        while (Fill > 0f)
        {
            for (var i = 0; i < ClockTicksPerSecond; i++)
            {
                // A stage of no time shows an empty gauge rather than 0/0.
                var goal = max > 0 ? (float)timeCount / max : 0f;
                if (timeGage is not null) timeGage.FillAmount = float.Lerp(timeGage.FillAmount, goal, GaugeShare);
                yield return _wait;
            }
            ChangeCount();
        }
    }

    private float Fill => timeGage?.FillAmount ?? 1f;

    /// <summary>One second of the clock; the last counts sound, and 0 fails the stage.</summary>
    public void ChangeCount()
    {
        timeCount -= 1;
        counttext?.SetText(timeCount);
        if (timeCount > TimerSoundFrom) return;
        GameManager.Instance?.PlaySound(GameSound.audioTimer);
        if (timeCount > 0) return;
        if (timeGage is not null) timeGage.FillAmount = 0f;
        Fail();
    }
}
