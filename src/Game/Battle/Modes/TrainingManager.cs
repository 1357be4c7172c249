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

namespace Game.Battle.Modes;

/// <summary>
/// The practice field: boxes of a chosen challenge level stand there unbroken, every hit feeds a damage-per-second
/// meter and a running total, and two hold buttons change how many boxes stand. No clock, no clear, no save; the
/// back key and the pause hook leave for the lobby's home page.
/// </summary>
public sealed class TrainingManager : IngameManagerBase, ITrainingMeter
{
    public const int StartBoxes = 30, MaxBoxes = 100, MaxLevel = 120;
    public const float SpawnGapSeconds = 0.005f, HoldStepSeconds = 0.1f;

    /// <summary>Each rise of the meter is taken back this many times over, so it falls to 0 soon after the hits stop.</summary>
    public const float TakeBackShare = 1.1f;

    private static TrainingManager? _instance;

    private readonly Wait _spawnWait = Wait.Seconds(SpawnGapSeconds);
    private readonly Wait _holdStep = Wait.Seconds(HoldStepSeconds);
    // Steps the hold took since the button went down, so the click that ends a hold adds none.
    private int _holdSteps;
    private BigInteger _dps;
    private BigInteger _totalDamage;
    private int _diffLevel = 1;
    private int _boxCount = StartBoxes;

    public static TrainingManager? Instance => Live(_instance);

    public Label? totalDamageText { get; set; }
    public Label? dpsText { get; set; }
    public Label? diffLevelText { get; set; }
    public Label? boxCountText { get; set; }

    /// <summary>The ends of the band the boxes fall in from.</summary>
    public Vector2 a { get; private set; }
    public Vector2 b { get; private set; }

    /// <summary>The boxes this mode placed, oldest first.</summary>
    public List<Block> boxList { get; } = [];

    /// <summary>Seconds after which a rise of the meter is taken back.</summary>
    public float dpsTime { get; set; } = 1f;

    public int targetBoxCount { get; private set; } = StartBoxes;
    public bool leftDown { get; private set; }
    public bool rightDown { get; private set; }

    /// <summary>The meter: each rise is taken back 1.1 times after a second; it never reads below 0.</summary>
    public BigInteger Dps
    {
        get => _dps;
        set
        {
            if (value > _dps) StartRoutine(RoutineTakeBack(value - _dps));
            _dps = value > 0 ? value : BigInteger.Zero;
            if (dpsText is not null) dpsText.Text = value > 0 ? LocalizeManager.GetNumText(value) : "0";
        }
    }

    public BigInteger TotalDamage
    {
        get => _totalDamage;
        set
        {
            _totalDamage = value;
            if (totalDamageText is not null) totalDamageText.Text = LocalizeManager.GetNumText(value);
        }
    }

    /// <summary>The challenge level whose box hit points new boxes get, 0 to 120; standing boxes keep theirs.</summary>
    public int DiffLevel
    {
        get => _diffLevel;
        set
        {
            _diffLevel = Math.Clamp(value, 0, MaxLevel);
            if (diffLevelText is not null) diffLevelText.Text = _diffLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The boxes standing now, 0 to 100.</summary>
    public int BoxCount
    {
        get => _boxCount;
        set
        {
            _boxCount = Math.Clamp(value, 0, MaxBoxes);
            if (boxCountText is not null) boxCountText.Text = _boxCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated()
    {
        mapType = MapType.Training;
        if (!Register(ref _instance))
        {
            GameObject.Destroy();
            return;
        }
        BattleLinks.Of(World).Training = this;
    }

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        StartRoutine(RoutineHold());
    }

    /// <summary>Sets the field up and places the boxes; the state stays Init until the ready screen's start.</summary>
    protected override void OnGameInit()
    {
        SetStageInfo(LocalizeManager.GetString(TextId.TrainingTitle), LocalizeManager.GetString(TextId.TrainingHint));
        Dps = BigInteger.Zero;
        DiffLevel = _diffLevel;
        BoxCount = _boxCount;
        StartRoutine(RoutineReady());
    }

    protected override void OnGameReady() { }

    protected override void OnGamePlayStart() { }

    protected override void OnGameClear() { }

    protected override void OnGameFail() { }

    protected override void OnGameEnd() { }

    protected override void OnGamePause() { }

    /// <summary>Training has no pause screen: pausing leaves for the lobby's home page, saving nothing.</summary>
    public override void Pause()
    {
        MainManager.Instance?.ResetAll();
        LoadLobby();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        PruneBoxes();
        BoxCount = boxList.Count;
    }

    void ITrainingMeter.AddDamage(BigInteger d)
    {
        Dps += d;
        TotalDamage += d;
    }

    /// <summary>Starts a take-back of the amount on its own.</summary>
    public void AddDps(BigInteger d) => StartRoutine(RoutineTakeBack(d));

    public void ModifyDiffLevel(int lev) => DiffLevel = _diffLevel + lev;

    public void AddBoxCount()
    {
        if (targetBoxCount < MaxBoxes) targetBoxCount += 1;
    }

    /// <summary>Returns the oldest standing box to its pool and lowers the target with it.</summary>
    public void DestroyLastBox()
    {
        if (BoxCount <= 0) return;
        PruneBoxes();
        if (boxList.Count == 0) return;
        boxList[0].Push();
        boxList.RemoveAt(0);
        // The first thirty come whatever the target, so a box can stand beyond a target already at 0.
        targetBoxCount = Math.Max(0, targetBoxCount - 1);
    }

    /// <summary>Pointer down on a hold button: the left one removes boxes, the right one asks for more.</summary>
    public void BtnDown(bool isLeft)
    {
        if (isLeft) leftDown = true;
        else rightDown = true;
        _holdSteps = 0;
    }

    /// <summary>A hold button clicked (or pressed from the keyboard) that took no step while held: one step.</summary>
    public void BtnClick(bool isLeft)
    {
        if (_holdSteps == 0) Step(isLeft);
        _holdSteps = 0;
    }

    public void BtnUp(bool isLeft)
    {
        if (isLeft) leftDown = false;
        else rightDown = false;
    }

    /// <summary>Places one box of the current level somewhere along the band above the view; not counted by any mode.</summary>
    public void MakeNewBlock()
    {
        if (ObjectPoolManager.Instance is not { } pools) return;
        var box = (Block)pools.blockPoolList[0].PopObject();
        box.Gen(new Vector2(BattleLinks.Of(World).Random.Range(a.X, b.X), a.Y), _diffLevel);
        if (!boxList.Contains(box)) boxList.Add(box);
    }

    private void PruneBoxes()
    {
        for (var i = boxList.Count - 1; i >= 0; i--)
        {
            if (!boxList[i].IsShown) boxList.RemoveAt(i);
        }
    }

    private IEnumerator RoutineReady()
    {
        if (MainManager.Instance is { } hero)
        {
            a = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.1f, 1.1f));
            b = hero.mainCamera.ViewportToWorldPoint(new Vector2(0.9f, 1.1f));
        }
        for (var i = 0; i < StartBoxes; i++)
        {
            MakeNewBlock();
            yield return _spawnWait;
        }
        StartRoutine(RoutineRefill());
    }

    // At most one box a frame, up to the target.
    private IEnumerator RoutineRefill()
    {
        while (true)
        {
            if (boxList.Count < targetBoxCount) MakeNewBlock();
            yield return null;
        }
    }

    // Ten steps a second while held; the left button wins when both are.
    private IEnumerator RoutineHold()
    {
        while (true)
        {
            yield return _holdStep;
            if (!leftDown && !rightDown) continue;
            Step(isLeft: leftDown);
            _holdSteps++;
        }
    }

    private void Step(bool isLeft)
    {
        if (isLeft) DestroyLastBox();
        else AddBoxCount();
    }

    private IEnumerator RoutineTakeBack(BigInteger rise)
    {
        yield return Wait.Seconds(dpsTime);
        Dps -= BigNumber.MultiplyByFloat(rise, TakeBackShare);
    }
}
