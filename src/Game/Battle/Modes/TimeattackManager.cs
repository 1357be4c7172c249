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
using Game.Lobby.Tutorial;

namespace Game.Battle.Modes;

/// <summary>
/// The story stage against the clock: every box of the stage falls in at the start, and breaking the last one
/// before the time runs out clears the stage; running out of time fails it.
/// </summary>
public sealed class TimeattackManager : IngameManagerBase, IBoxCounter
{
    public const float SpawnGapSeconds = 0.005f;

    private static TimeattackManager? _instance;

    private readonly ModeClock _clock;
    private readonly Wait _spawnWait = Wait.Seconds(SpawnGapSeconds);
    private int _boxCount;

    public TimeattackManager() => _clock = new ModeClock(Fail);

    public static TimeattackManager? Instance => Live(_instance);

    /// <summary>Whole seconds left on the clock.</summary>
    public int timeCount => _clock.timeCount;

    public UiImage? timeGage
    {
        get => _clock.timeGage;
        set => _clock.timeGage = value;
    }

    public CountDownText? counttext
    {
        get => _clock.counttext;
        set => _clock.counttext = value;
    }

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

    // The play help belongs to the stage: leaving it unanswered must not carry it over the lobby.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameManager.Instance?.tutorialMainHelp?.Hide();
    }

    protected override void OnGameInit()
    {
        var map = DataMap.CurrentMap;
        var stage = map.CurrentStage;
        var title = map.name + " " + stage.index.ToString(CultureInfo.InvariantCulture) + LocalizeManager.GetString(TextId.StageSuffix);
        var hint = LocalizeManager.GetString(TextId.TimeAttackHint)
            + string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.TimeAttackLimitFormat), stage.time);
        SetStageInfo(title, hint);
        _clock.Set(stage.time);
        GameManager.Instance?.TutorialCheckInMainScene();
        StartRoutine(RoutineReady(stage));
    }

    protected override void OnGamePlayStart() => StartRoutine(_clock.Run(timeCount));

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

    /// <summary>One second of the clock; the last counts sound, and 0 fails the stage.</summary>
    public void ChangeCount() => _clock.ChangeCount();
}
