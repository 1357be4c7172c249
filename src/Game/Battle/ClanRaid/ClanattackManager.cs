using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Cameras;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Battle.ClanRaid;

/// <summary>
/// The clan raid: fifteen seconds against a boss that never dies, every hit added to the raid's total, bonus items
/// falling out of the boss that add seconds or raise the damage multiplier. Time up sends the total to the clan.
/// </summary>
public sealed class ClanattackManager : IngameManagerBase, IClanRaid
{
    public const int InitTimeCount = 15;
    public const int ItemsPerBatch = 5;
    public const float ItemGapSeconds = 0.2f, SplitMinSeconds = 8f, SplitMaxSeconds = 12f;
    public const string AnimTextUpdate = "TextUpdateAnim";
    public const string PageNameClan = "Clan";
    private const float ItemForceX = 100f, ItemForceMinY = 100f, ItemForceMaxY = 200f;
    private const float ItemGravity = 0.5f, ItemGravityPerBatch = 0.1f;
    private const float CameraDepth = -10f;

    private static ClanattackManager? _instance;

    private readonly ModeClock _clock;
    private readonly ItemBatchSchedule _schedule = new();
    private readonly Wait _itemGap = Wait.Seconds(ItemGapSeconds);
    private BigInteger _totalDamage;
    private float _attackEff = 1f;
    private float _min_x, _max_x;

    public ClanattackManager() => _clock = new ModeClock(Fail);

    public static ClanattackManager? Instance => Live(_instance);

    public Camera? mainCamera { get; private set; }

    /// <summary>The boss template.</summary>
    public Prefab? clanBlock { get; set; }

    public ClanBlock? ingameClanBlock { get; private set; }

    /// <summary>The bonus item templates, used in turn.</summary>
    public IReadOnlyList<Prefab> itemObjList { get; set; } = [];

    public int itemCount { get; private set; }

    public bool setWallPos { get; private set; }

    public Label? totalDamageText { get; set; }
    public Label? textTotalDamageAtEnd { get; set; }
    public Label? baseAttackDamageText { get; set; }
    public Animator? baseAttackTextAnim { get; set; }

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

    /// <summary>The raid's damage; every hit on the boss and its small copies adds to it.</summary>
    public BigInteger TotalDamage
    {
        get => _totalDamage;
        set
        {
            _totalDamage = value;
            if (totalDamageText is not null) totalDamageText.Text = LocalizeManager.GetNumText(value);
        }
    }

    /// <summary>A hit on the boss or a copy; once time is up (the total is sent) later hits count no more.</summary>
    public void AddHit(BigInteger d)
    {
        if (ingameState != IngameState.End) TotalDamage = _totalDamage + d;
    }

    /// <summary>What every hit starts from in place of the stat damage.</summary>
    public float AttackEff
    {
        get => _attackEff;
        set
        {
            _attackEff = value;
            if (baseAttackDamageText is not null) baseAttackDamageText.Text = Format(TextId.BaseAttackFormat, LocalizeManager.GetNumText(value));
        }
    }

    float IClanRaid.attackEff => _attackEff;

    protected override void OnCreated()
    {
        mapType = MapType.ClanAttack;
        if (!Register(ref _instance))
        {
            GameObject.Destroy();
            return;
        }
        BattleLinks.Of(World).Raid = this;
        mainCamera = Camera.FindMain(World);
    }

    protected override void OnGameInit()
    {
        SetStageInfo(LocalizeManager.GetString(TextId.ClanRaidTitle), LocalizeManager.GetString(TextId.ClanRaidHint));
        _clock.Set(InitTimeCount);
        itemCount = 0;
        AttackEff = 1f;
        TotalDamage = _totalDamage;
        MakeBlock();
        Ready();
    }

    protected override void OnGamePlayStart()
    {
        StartRoutine(_clock.Run(InitTimeCount));
        StartRoutine(HideClanBlock());
    }

    /// <summary>The raid's end: the total goes to the clan and onto the end screen.</summary>
    protected override void OnGameFail()
    {
        var player = GameManager.Instance;
        if (player is not null) NetworkingManager.Instance?.ClanRaidEnd(player, _totalDamage);
        if (textTotalDamageAtEnd is not null) textTotalDamageAtEnd.Text = Format(TextId.TotalDamageFormat, LocalizeManager.GetNumText(_totalDamage));
    }

    protected override void OnGameReady() { }

    protected override void OnGameClear() { }

    protected override void OnGameEnd() { }

    protected override void OnGamePause() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ingameState != IngameState.Play) return;
        var due = _schedule.Step(World.Time.DeltaTime);
        for (var i = 0; i < due; i++) StartItemBatch(itemCount % Math.Max(itemObjList.Count, 1));
    }

    /// <summary>The camera follows the hero across the two screens, never past the arena's edges.</summary>
    protected override void OnLateUpdate()
    {
        if (!setWallPos || mainCamera is null || MainManager.Instance is not { } hero) return;
        var x = Math.Clamp(hero.charactor.Position.X, _min_x, _max_x);
        mainCamera.Transform.Position = new Vector2(x, mainCamera.Transform.Position.Y);
    }

    /// <summary>Seconds on the clock, never more than it starts with; only in play.</summary>
    public void TimeUp(int count)
    {
        if (ingameState != IngameState.Play) return;
        _clock.Set(Math.Clamp(_clock.timeCount + count, 0, InitTimeCount));
    }

    /// <summary>A higher multiplier for the hits to come; only in play.</summary>
    public void AttackUp(float eff)
    {
        if (ingameState != IngameState.Play) return;
        AttackEff = _attackEff + eff;
        baseAttackTextAnim?.Play(AnimTextUpdate);
    }

    /// <summary>Splits the boss into its small copies, or takes them back.</summary>
    public void Pung() => ingameClanBlock?.Pung();

    /// <summary>Back to the lobby's clan page.</summary>
    public void GoClan()
    {
        if (ingameState == IngameState.Stop) End();
        LobbyPageMemory.Of(World).RegistNextSelect(PageNameClan);
        World.Scenes.Load(SceneNames.NewMenu);
    }

    public void ChangeCount() => _clock.ChangeCount();

    /// <summary>The arena is two screens wide; the hero starts on the floor of the first.</summary>
    protected override void SetWallAndCharPos()
    {
        if (MainManager.Instance is not { } hero) return;
        var camera = hero.mainCamera;
        Vector2 At(float x, float y) => camera.ViewportToWorldPoint(new Vector2(x, y));
        Place(WallTop, At(0.5f, 1.3f));
        Place(WallLeft, At(-0.5f, 0.5f));
        Place(WallRight, At(1.5f, 0.5f));
        Place(WallBottom, At(0.5f, 0.2f));
        hero.charactor.Position = At(0.5f, 0.2f);
        _min_x = At(0f, 0.5f).X;
        _max_x = At(1f, 0.5f).X;
        setWallPos = true;
    }

    private void MakeBlock()
    {
        if (clanBlock is null || mainCamera is null) return;
        var a = mainCamera.ViewportToWorldPoint(new Vector2(0.1f, 1.1f));
        var b = mainCamera.ViewportToWorldPoint(new Vector2(0.9f, 1.1f));
        var boss = World.Instantiate(clanBlock);
        boss.Transform.Position = new Vector2(Links.Random.Range(a.X, b.X), a.Y);
        ingameClanBlock = boss.GetComponent<ClanBlock>();
    }

    // The first item falls before the batch is counted, the other four after.
    private void StartItemBatch(int itemType)
    {
        MakeItem(itemType);
        StartRoutine(RestOfBatch(itemType));
        itemCount += 1;
    }

    private IEnumerator RestOfBatch(int itemType)
    {
        for (var i = 1; i < ItemsPerBatch; i++)
        {
            yield return _itemGap;
            MakeItem(itemType);
        }
    }

    private void MakeItem(int itemType)
    {
        if (itemType >= itemObjList.Count || ingameClanBlock is not { IsAlive: true } boss) return;
        var item = World.Instantiate(itemObjList[itemType]);
        item.Transform.Position = boss.Transform.Position;
        if (item.GetComponent<Rigidbody2D>() is not { } body) return;
        var random = Links.Random;
        body.AddForce(new Vector2(random.Range(-ItemForceX, ItemForceX), random.Range(ItemForceMinY, ItemForceMaxY)));
        body.GravityScale = ItemGravity + ItemGravityPerBatch * itemCount;
    }

    private IEnumerator HideClanBlock()
    {
        var random = Links.Random;
        while (true)
        {
            yield return Wait.Seconds(random.Range(SplitMinSeconds, SplitMaxSeconds));
            Pung();
        }
    }

    private BattleLinks Links => BattleLinks.Of(World);

    private static string Format(int textId, string value) =>
        string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(textId), value);
}
