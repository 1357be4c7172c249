using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Hero.Joystick;
using Game.Battle.Links;
using Game.Battle.Pets;
using Game.Core;
using Game.Social.Adverts;
using Game.Social.Popups;

namespace Game.Battle.Modes;

/// <summary>
/// The base of every play mode: the play states (ready, play, pause, end), the screens of the play scene, the
/// walls, the hero's place and the button row, the back key, and the clear and fail endings.
/// </summary>
public abstract partial class IngameManagerBase : Component, IPlayMode
{
    public const string PageNameHome = "Home";
    public const string SceneNameNewMenu = SceneNames.NewMenu;

    private static IngameManagerBase? _nowInstance;
    private IngameState _ingameState;

    /// <summary>The running mode; none once its scene is gone.</summary>
    public static IngameManagerBase? NowInstance => Live(_nowInstance);

    public IngameState ingameState
    {
        get => _ingameState;
        set => _ingameState = value;
    }

    public MapType mapType { get; set; }

    public Label? uiTitle { get; set; }
    public ReadyCanvas? readyCanvas { get; set; }
    public ClearCanvas? clearCanvas { get; set; }
    public FailCanvas? failCanvas { get; set; }
    public PauseCanvas? pauseCanvas { get; set; }
    public JoystickHelper? joystickHelper { get; set; }
    public SkillTouch? skillTouch { get; set; }
    public KeyboardPlay? keyboard { get; set; }

    public event Action? OnPause;
    public event Action? OnCancelPause;

    /// <summary>Raised when the mode has ended, after its own end hook.</summary>
    public event Action? Ended;

    protected static T? Live<T>(T? mode) where T : IngameManagerBase =>
        mode is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    /// <summary>Registers a new mode unless a live one of its class is registered; true when it did.</summary>
    protected bool Register<T>(ref T? instance) where T : IngameManagerBase
    {
        if (Live(instance) is not null) return false;
        instance = (T)this;
        _nowInstance = this;
        BattleLinks.Of(World).Mode = this;
        return true;
    }

    protected override void OnStart() => OnSceneStart();

    protected override void OnUpdate() => OnFrame();

    /// <summary>The start sequence, once, after every object of the scene was created.</summary>
    protected virtual void OnSceneStart()
    {
        ingameState = IngameState.Init;
        var player = GameManager.Instance;
        player?.headerCanvas?.SetActive(false);
        player?.bottomCanvas?.SetActive(false);
        player?.PlaySound(GameSound.audioAlert);
        player?.BgmBattle();
        var hero = MainManager.Instance;
        if (hero is not null) hero.mainCamera.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        SetWallAndCharPos();
        SetUiPos();
        CurrentPet?.Ready();
        hero?.Init();
        OnGameInit();
        readyCanvas?.Open();
    }

    protected abstract void OnGameInit();
    protected abstract void OnGameReady();
    protected abstract void OnGamePlayStart();
    protected abstract void OnGameClear();
    protected abstract void OnGameFail();
    protected abstract void OnGameEnd();

    /// <summary>A mode's own pause step; the base never calls it.</summary>
    protected abstract void OnGamePause();

    /// <summary>Every frame; the back key.</summary>
    protected virtual void OnFrame() => EscapeUpdate();

    public void SetStageInfo(string title, string hint)
    {
        readyCanvas?.Set(title, hint);
        if (mapType != MapType.Training)
        {
            clearCanvas?.Set(title);
            if (mapType == MapType.ClanAttack) failCanvas?.SetClan(title);
            else failCanvas?.Set(title);
        }
        if (uiTitle is not null) uiTitle.Text = "<\u3000" + title;
    }

    protected void Ready()
    {
        ingameState = IngameState.Ready;
        OnGameReady();
    }

    /// <summary>Starts play; only from the set-up states, so a second call neither restarts nor revives a mode.</summary>
    public void PlayStart()
    {
        if (ingameState is not (IngameState.Init or IngameState.Ready)) return;
        StartInput();
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        ingameState = IngameState.Play;
        readyCanvas?.Close();
        CurrentPet?.Play();
        OnGamePlayStart();
    }

    protected void End()
    {
        StopAllRoutines();
        joystickHelper?.StopInputUpdate();
        skillTouch?.StopInputUpdate();
        keyboard?.StopInputUpdate();
        ingameState = IngameState.End;
        MainManager.Instance?.ResetAll();
        OnGameEnd();
        GoogleMobileAdsManager.Instance?.CheckAdsFreeAndShowInterstitialAd();
        Ended?.Invoke();
    }

    /// <summary>Ends the stage as cleared and pays its rewards; once per stage.</summary>
    public void Clear()
    {
        if (ingameState == IngameState.End) return;
        End();
        OnGameClear();
        GameManager.Instance?.PlaySound(GameSound.audioWin);
        PayClearRewards();
    }

    protected void Fail()
    {
        if (ingameState == IngameState.End) return;
        End();
        OnGameFail();
        failCanvas?.Open();
    }

    public virtual void Pause()
    {
        if (ingameState != IngameState.Play) return;
        ingameState = IngameState.Stop;
        OnPause?.Invoke();
        joystickHelper?.StopInputUpdate();
        // Fingers already on a button still lift while paused; new ones reach none.
        if (skillTouch is not null) skillTouch.isPaused = true;
        keyboard?.StopInputUpdate();
        pauseCanvas?.Open();
    }

    public void PauseCancel()
    {
        if (ingameState != IngameState.Stop) return;
        ingameState = IngameState.Play;
        OnCancelPause?.Invoke();
        joystickHelper?.StartInputUpdate();
        if (skillTouch is not null) skillTouch.isPaused = false;
        keyboard?.StartInputUpdate();
        pauseCanvas?.Close();
    }

    public virtual void Retry() => EndIfPaused();

    public virtual void NextStage() => EndIfPaused();

    public void GoLobby()
    {
        EndIfPaused();
        LoadLobby();
    }

    /// <summary>The last stage of the game: map 29, stage 80.</summary>
    public static bool IsLastStage()
    {
        if (Game.Data.DataMap.Count == 0) return false;
        var map = Game.Data.DataMap.CurrentMap;
        return map.index == 29 && map.CurrentStage.index == 80;
    }

    public bool IsPlaying => ingameState == IngameState.Play;

    private static PetAction? CurrentPet => PetIngameManager.instance?.currentPet;

    bool IPlayMode.IsLastStage() => IsLastStage();

    private void EndIfPaused()
    {
        if (ingameState == IngameState.Stop) End();
    }

    private void StartInput()
    {
        joystickHelper?.StartInputUpdate();
        skillTouch?.StartInputUpdate();
        keyboard?.StartInputUpdate();
    }

    private void EscapeUpdate()
    {
        if (!World.Services.TryGet<InputState>(out var input) || !input.BackPressedThisFrame) return;
        if (ReviewAlert.CloseShown(GameManager.Instance)) return;
        if (mapType == MapType.Training || ingameState == IngameState.End)
        {
            MainManager.Instance?.ResetAll();
            LoadLobby();
        }
        else if (pauseCanvas is { IsOpen: true }) PauseCancel();
        else Pause();
    }

    /// <summary>Back to the lobby, which opens on its home page.</summary>
    protected void LoadLobby()
    {
        LobbyPageMemory.Of(World).RegistNextSelect(PageNameHome);
        World.Scenes.Load(SceneNameNewMenu);
    }
}
