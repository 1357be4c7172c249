using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Device;
using Engine.Routines;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Battle.Auto;

public sealed partial class AutoManager
{
    public const string TimeAttackType = SceneNames.Timeattack;
    public const float CheckSeconds = 1f, TipSeconds = 10f, GarbageSeconds = 30f, SpawnGapSeconds = 0.005f;

    /// <summary>How far beyond a wall a box may stray before it is put back.</summary>
    public const float StrayMargin = 15f;

    /// <summary>The gen box of a stage comes as black boxes.</summary>
    private const int GenBoxKind = 4, BlackBoxKind = 3;

    private readonly List<Block> _genedBlocks = new();
    private readonly Wait _clearWait = Wait.RealSeconds(CheckSeconds);
    private readonly Wait _areaWait = Wait.RealSeconds(CheckSeconds);
    private readonly Wait _spawnWait = Wait.Seconds(SpawnGapSeconds);
    private readonly Wait _tipWait = Wait.Seconds(TipSeconds);
    private readonly Wait _garbageWait = Wait.Seconds(GarbageSeconds);
    private int _boxCount;
    private Routine? _garbageRoutine;
    private Routine? _clearRoutine;
    private Func<int, int>? _tipDraw;

    /// <summary>Where a stray box is put back.</summary>
    public static readonly Vector2 backPos = new(0f, 4f);

    /// <summary>Boxes of the current wave still in play; never below 0.</summary>
    public int boxCount
    {
        get => _boxCount;
        set => _boxCount = Math.Max(value, 0);
    }

    /// <summary>A wave is being spawned, or a cleared one's reward is being sent.</summary>
    public bool isMakingBox { get; private set; }

    /// <summary>Every box this manager spawned and has not dropped yet.</summary>
    public IReadOnlyList<Block> genedBlocks => _genedBlocks;

    /// <summary>Factors of the wave reward; the player's own unless a test sets others.</summary>
    public Func<RewardFactors> rewardFactors { get; set; } = RewardFactors.OfPlayer;

    /// <summary>The coins of one cleared wave, from the current stage.</summary>
    public long RewardCoin => DataMap.Count == 0 ? 0 : AutoWaveReward.Coin(rewardFactors(), DataMap.CurrentMap.CurrentStage);

    /// <summary>The experience of one cleared wave, from the current stage.</summary>
    public BigInteger RewardExp => DataMap.Count == 0 ? BigInteger.Zero : AutoWaveReward.Exp(rewardFactors(), DataMap.CurrentMap.CurrentStage);

    /// <summary>Starts a wave when no box is left and none is being spawned.</summary>
    public Routine? GameStart() => boxCount == 0 && !isMakingBox ? StartRoutine(IeMakeBox()) : null;

    /// <summary>Pays the cleared wave and spawns the next.</summary>
    public void StageClear()
    {
        isMakingBox = true;
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.StartAutoSave(player, RewardCoin, 0, 0, RewardExp);
        StartRoutine(IeMakeBox());
    }

    /// <summary>The stage whose boxes a wave spawns: the current one, or the one before a stage of another kind.</summary>
    public static DataStage WaveStage(DataMap map)
    {
        var stage = map.CurrentStage;
        if (stage.type == TimeAttackType) return stage;
        // The first stage of a map has none before it, so it gives its own boxes.
        var before = stage.index - 1;
        return before >= 0 && before < map.stages.Count ? map.stages[before] : stage;
    }

    private void StartTimers()
    {
        StopRoutine(_garbageRoutine);
        StopRoutine(_clearRoutine);
        _garbageRoutine = StartRoutine(IeGarbage());
        _clearRoutine = StartRoutine(IeClearCheck());
    }

    // A wave already in play when the area is shown again goes on; only an empty area gets a new one.
    private IEnumerator IeClearCheck()
    {
        if (GameStart() is { } wave) yield return Wait.Ended(wave);
        while (true)
        {
            yield return _clearWait;
            if (boxCount == 0 && !isMakingBox) StageClear();
        }
    }

    private IEnumerator IeMakeBox()
    {
        isMakingBox = true;
        if (DataMap.Count == 0 || MainManager.Instance is not { } hero || ObjectPoolManager.Instance is not { } pools)
        {
            isMakingBox = false;
            yield break;
        }
        ShowWave(DataMap.CurrentMap);
        var camera = hero.mainCamera;
        var a = camera.ViewportToWorldPoint(new Vector2(0f, 1.1f));
        var b = camera.ViewportToWorldPoint(new Vector2(1f, 1.1f));
        var random = BattleLinks.Of(World).Random;
        var stage = WaveStage(DataMap.CurrentMap);
        for (var k = 0; k < DataStage.BoxKindCount; k++)
        {
            var pool = pools.blockPoolList[k == GenBoxKind ? BlackBoxKind : k];
            for (var n = 0; n < stage.boxNum[k]; n++)
            {
                var box = (Block)pool.PopObject();
                if (!_genedBlocks.Contains(box)) _genedBlocks.Add(box);
                box.Gen(new Vector2(random.Range(a.X, b.X), a.Y));
                yield return _spawnWait;
            }
        }
        isMakingBox = false;
    }

    private void ShowWave(DataMap map)
    {
        var stage = map.CurrentStage;
        if (mapTitle is not null)
            mapTitle.Text = map.name + " " + stage.index.ToString(CultureInfo.InvariantCulture) + LocalizeManager.GetString(TextId.StageSuffix);
        if (rewardText is not null) rewardText.Text = LocalizeManager.GetNumText(RewardCoin);
        if (expRewardText is not null)
        {
            var share = GameManager.ExpTable.GetExpRate(RewardExp, GameManager.Instance?.Level ?? 0);
            expRewardText.Text = DisplayNumbers.ToText(share, "P2");
        }
    }

    /// <summary>Drops the boxes gone back to their pools and puts every stray more than 15 units beyond a wall back.</summary>
    public void CheckStrays()
    {
        var left = (WallLeft?.Transform.Position.X ?? 0f) - StrayMargin;
        var right = (WallRight?.Transform.Position.X ?? 0f) + StrayMargin;
        var bottom = (WallBottom?.Transform.Position.Y ?? 0f) - StrayMargin;
        var top = (WallTop?.Transform.Position.Y ?? 0f) + StrayMargin;
        // Every box is looked at, so a stray behind a returned box is never missed.
        for (var i = _genedBlocks.Count - 1; i >= 0; i--)
        {
            var box = _genedBlocks[i];
            if (!box.IsShown)
            {
                _genedBlocks.RemoveAt(i);
                continue;
            }
            var at = box.Transform.Position;
            if (at.X < left || at.X > right || at.Y < bottom || at.Y > top) box.Transform.Position = backPos;
        }
    }

    private IEnumerator IeAreaCheck()
    {
        while (true)
        {
            CheckStrays();
            yield return _areaWait;
        }
    }

    private IEnumerator IeTips()
    {
        var random = BattleLinks.Of(World).Random;
        _tipDraw ??= count => random.Range(0, count);
        while (true)
        {
            if (tipText is not null && GameManager.Instance?.PickTip(_tipDraw) is { } tip) tipText.Text = tip;
            yield return _tipWait;
        }
    }

    private IEnumerator IeGarbage()
    {
        while (true)
        {
            yield return _garbageWait;
            if (World.Services.TryGet<IDevice>(out var device)) device.CollectGarbage();
        }
    }
}
