using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Preferences;
using Engine.Routines;

namespace Game.Core;

/// <summary>
/// The signed-in player for the whole run: member number, token, nickname, the three currencies with their
/// rolling header counters, experience with its level gauge, ranks, sounds and the shared alert. Created in the
/// loading scene and kept across scenes; a later copy destroys itself.
/// </summary>
public sealed partial class GameManager : SingletonComponent<GameManager>
{
    private const float CountStepSeconds = 0.01f;
    private const float GaugeStepSeconds = 0.05f;

    private readonly Balances _balances = new();
    private readonly CoinRollUp _coinRollUp = new();
    private readonly CountRollUp _cashRollUp = new();
    private readonly CountRollUp _trollTokenRollUp = new();
    private readonly ExpGauge _expGauge = new();
    private Routine? _routineCoinUpdate;
    private Routine? _routineCashUpdate;
    private Routine? _routineTrollTokenUpdate;
    private Routine? _routineExpUpdate;
    private BigInteger _exp = BigInteger.Zero;

    public string? Token { get; set; }
    public int MemberNo { get; set; } = -1;
    /// <summary>Raised by one with every request form.</summary>
    public UpdateCounter Counter { get; } = new();

    public int update_count
    {
        get => Counter.update_count;
        set => Counter.update_count = value;
    }
    public string? nickname { get; set; }
    public int StoryRank { get; set; } = -1;
    public int ChallengeRank { get; set; } = -1;
    public int TotalUserNum { get; set; }
    public int ban_code { get; set; }
    public string lastHotTimeStr { get; set; } = "";
    public int snsSharedCount { get; set; }

    /// <summary>The loaded member's clan, quest, purchase and check-in values, for owners that land after the load.</summary>
    public MemberStanding standing { get; set; } = MemberStanding.None;

    /// <summary>True until the loading scene hands over to the lobby; counters show values at once meanwhile.</summary>
    public bool isLoading { get; set; } = true;

    public bool isInit { get; private set; }

    /// <summary>The level table; replaced when the experience file is downloaded.</summary>
    public static ExpTable ExpTable { get; set; } = ExpTable.Empty;

    public long Coin
    {
        get => _balances.Coin;
        set
        {
            _balances.Coin = value;
            RestartCounter(ref _routineCoinUpdate, IeCoinUpdate());
        }
    }

    public int Cash
    {
        get => _balances.Cash;
        set
        {
            _balances.Cash = value;
            RestartCounter(ref _routineCashUpdate, IeCountUpdate(_cashRollUp, () => _balances.Cash));
        }
    }

    public int TrollToken
    {
        get => _balances.TrollToken;
        set
        {
            _balances.TrollToken = value;
            RestartCounter(ref _routineTrollTokenUpdate, IeCountUpdate(_trollTokenRollUp, () => _balances.TrollToken));
        }
    }

    /// <summary>Adds a reward or cost to the coins without wrapping past the 64-bit range, then clamps as <see cref="Coin"/> does.</summary>
    public void AddCoin(long amount)
    {
        _balances.AddCoin(amount);
        RestartCounter(ref _routineCoinUpdate, IeCoinUpdate());
    }

    /// <summary>The values the header counters show now.</summary>
    public long CoinView => _coinRollUp.View;
    public int CashView => (int)_cashRollUp.View;
    public int TrollTokenView => (int)_trollTokenRollUp.View;
    public int LevelView => _expGauge.LevelView;
    public float ExpRateView => _expGauge.RateView;

    public BigInteger Exp
    {
        get => _exp;
        set
        {
            if (value == _exp) return;
            _exp = value;
            StopRoutine(_routineExpUpdate);
            _routineExpUpdate = StartRoutine(IeExpUpdate());
        }
    }

    public int Level => ExpTable.GetLevel(_exp);

    public float ExpRate(int lv) => ExpTable.ExpRateByLevel(_exp, lv);

    public int GetLevelUpNum(BigInteger exp) => ExpTable.GetLevel(exp) - Level;

    public bool isSoundOn
    {
        get => Preferences.GetInt(Const.SOUND_ON, 1) == 1;
        set => Preferences.SetInt(Const.SOUND_ON, value ? 1 : 0);
    }

    public bool isVibrateOn
    {
        get => Preferences.GetInt(Const.VIBRATE_ON, 0) == 1;
        set => Preferences.SetInt(Const.VIBRATE_ON, value ? 1 : 0);
    }

    public PreferenceStore Preferences => World.Services.Get<PreferenceStore>();

    /// <summary>Vibration has no effect on this platform.</summary>
    public void Vibrate()
    {
    }

    public void PlaySound(string name)
    {
        if (World.Services.TryGet<IAudioOutput>(out var audio)) audio.PlaySound(name);
    }

    public void BgmNormal()
    {
        if (!World.Services.TryGet<IAudioOutput>(out var audio) || audio.CurrentMusic == GameSound.bgmNormal) return;
        audio.PlayMusic(GameSound.bgmNormal);
    }

    public void BgmBattle()
    {
        if (!World.Services.TryGet<IAudioOutput>(out var audio)) return;
        audio.StopMusic();
        audio.PlayMusic(GameSound.bgmBattle);
    }

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        World.Scenes.SceneChanged += OnSceneChanged;
        Init();
    }

    protected override void OnDestroyed() => World.Scenes.SceneChanged -= OnSceneChanged;

    private void Init()
    {
        if (World.Services.TryGet<IAudioOutput>(out var audio)) audio.MasterVolume = isSoundOn ? 1f : 0f;
        isVibrateOn = false;
        isInit = true;
    }

    private void RestartCounter(ref Routine? handle, IEnumerator body)
    {
        StopRoutine(handle);
        handle = GameObject.ActiveInHierarchy ? StartRoutine(body) : null;
    }

    private IEnumerator IeCoinUpdate()
    {
        _coinRollUp.Start(_balances.Coin, isLoading);
        while (true)
        {
            var step = _coinRollUp.Step(Time.DeltaTime);
            if (step.Beep) PlaySound(GameSound.audioBeep);
            if (step.Finished) yield break;
            yield return null;
        }
    }

    private IEnumerator IeCountUpdate(CountRollUp rollUp, Func<int> target)
    {
        rollUp.Start(target(), isLoading);
        var wait = Wait.Seconds(CountStepSeconds);
        while (true)
        {
            var step = rollUp.Step();
            if (step.Beep) PlaySound(GameSound.audioBeep);
            if (step.Finished) yield break;
            yield return wait;
        }
    }

    private IEnumerator IeExpUpdate()
    {
        var level = Level;
        var rate = ExpRate(level);
        if (isLoading)
        {
            _expGauge.Snap(level, rate);
            yield break;
        }
        PlaySound(GameSound.audioLeveGauge);
        _expGauge.Start(level, rate);
        if (_expGauge.StartsWithLevelUp) OnLevelUp();
        var wait = Wait.Seconds(GaugeStepSeconds);
        while (_expGauge.IsRunning)
        {
            if (_expGauge.Step()) OnLevelUp();
            if (!_expGauge.IsRunning) break;
            yield return wait;
        }
        _routineExpUpdate = null;
    }

    /// <summary>Raised once per level gained while the gauge fills.</summary>
    public event Action? LevelUp;

    private void OnLevelUp()
    {
        PlaySound(GameSound.audioLevelUp);
        LevelUp?.Invoke();
    }
}
