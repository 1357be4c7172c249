using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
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
/// The stage that ends each story map: a door at the lower left to break while boxes keep falling, counted against
/// the stage's box limit. Breaking the door clears the stage; a count held at the limit for
/// <see cref="DangerSecondsToFail"/> fails it.
/// </summary>
public sealed class BreakDoorBoxManager : IngameManagerBase, IBoxCounter, IDoorGauge
{
    public const string StateDanger = "Danger", StateNormal = "Normal";
    public const int BurstCount = 20;
    public const float BurstGapSeconds = 0.1f, BurstRestSeconds = 10f;

    /// <summary>Scaled seconds the count may stay at its limit before the stage is lost.</summary>
    public const float DangerSecondsToFail = BoxLimitWatch.FailSeconds;

    private static BreakDoorBoxManager? _instance;

    private readonly Wait _burstGap = Wait.Seconds(BurstGapSeconds);
    private readonly Wait _burstRest = Wait.Seconds(BurstRestSeconds);
    private int _boxCount;
    private readonly BoxLimitWatch _limitWatch = new();

    public static BreakDoorBoxManager? Instance => Live(_instance);

    public UiImage? doorHpGauge { get; set; }
    public DoorBlock? door { get; private set; }
    public Animator? anim { get; set; }
    public Label? counttext { get; set; }
    public GameObject? hintDoor { get; set; }

    /// <summary>Boxes on the field, the door included.</summary>
    public int boxCount
    {
        get => _boxCount;
        set
        {
            _boxCount = Math.Max(value, 0);
            var limit = Limit;
            if (counttext is not null)
                counttext.Text = " " + _boxCount.ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
            if (_boxCount == limit) anim?.Play(StateDanger);
            else if (_boxCount < limit) anim?.Play(StateNormal);
        }
    }

    /// <summary>Scaled seconds the count has been at or above its limit in play.</summary>
    public float DangerSeconds => _limitWatch.SecondsAtLimit;

    float IDoorGauge.doorHpFill
    {
        set
        {
            if (doorHpGauge is not null) doorHpGauge.FillAmount = value;
        }
    }

    private static int Limit => DataMap.Count == 0 ? 0 : DataMap.CurrentMap.CurrentStage.time;

    protected override void OnCreated()
    {
        mapType = MapType.Breakdoor;
        if (!Register(ref _instance)) return;
        var links = BattleLinks.Of(World);
        links.SetCounter(BoxCounterRank.Breakdoor, this);
        links.Door = this;
        anim ??= GetComponent<Animator>();
    }

    protected override void OnGameInit()
    {
        var map = DataMap.CurrentMap;
        var stage = map.CurrentStage;
        var title = map.name + " " + stage.index.ToString(CultureInfo.InvariantCulture) + LocalizeManager.GetString(TextId.StageSuffix);
        var hint = LocalizeManager.GetString(TextId.BreakDoorHint) + " "
            + string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.BreakDoorLimitFormat), stage.time);
        SetStageInfo(title, hint);
        hintDoor?.SetActive(true);
        if (MainManager.Instance is { } hero && ObjectPoolManager.Instance is { } pools)
        {
            var x = DeviceManager.deviceIsIphoneX ? 0.07f : 0.02f;
            door = (DoorBlock)pools.blockDoorPool.PopObject();
            door.Gen(hero.mainCamera.ViewportToWorldPoint(new Vector2(x, 0.2f)));
        }
        Ready();
    }

    protected override void OnGamePlayStart()
    {
        StartRoutine(RoutineBurst());
        var boxNum = DataMap.CurrentMap.CurrentStage.boxNum;
        for (var k = 0; k < boxNum.Length; k++)
        {
            if (boxNum[k] > 0) StartRoutine(RoutineTrickle(k, boxNum[k]));
        }
    }

    protected override void OnGameReady() { }

    protected override void OnGameClear() { }

    protected override void OnGameFail() { }

    protected override void OnGameEnd() { }

    protected override void OnGamePause() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ingameState == IngameState.Play && _limitWatch.Step(_boxCount, Limit, Time.DeltaTime)) Fail();
    }

    /// <summary>Back to ready and the stage's scene again.</summary>
    public override void Retry()
    {
        Ready();
        GameManager.Instance?.StartStory();
    }

    /// <summary>On to the map's closing cartoon; after the game's last stage the cartoon numbered by the map count.</summary>
    public override void NextStage()
    {
        base.NextStage();
        GameManager.Instance?.StartCartoon(CartoonAfterThisStage());
    }

    /// <summary>The number handed to the cartoon hop: the map count after the last map's last stage, else −1.</summary>
    public static int CartoonAfterThisStage() => DataMap.isLastMap && DataMap.isLastStage ? DataMap.Count : -1;

    private IEnumerator RoutineBurst()
    {
        while (true)
        {
            for (var i = 0; i < BurstCount; i++)
            {
                Drop(0);
                yield return _burstGap;
            }
            yield return _burstRest;
        }
    }

    private IEnumerator RoutineTrickle(int kind, int seconds)
    {
        var wait = Wait.Seconds(seconds);
        while (true)
        {
            yield return wait;
            Drop(kind);
        }
    }

    // One box of the kind at a random x across the top band.
    private void Drop(int kind)
    {
        if (MainManager.Instance is not { } hero || ObjectPoolManager.Instance is not { } pools) return;
        var a = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.1f, 1.1f));
        var b = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.9f, 1.1f));
        var box = (Block)pools.blockPoolList[kind].PopObject();
        box.Gen(new Vector2(BattleLinks.Of(World).Random.Range(a.X, b.X), a.Y));
    }
}
