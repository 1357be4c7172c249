using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Battle.Pickers;
using Game.Battle.Story;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Boot;

/// <summary>
/// For unattended runs: from the first lobby, opens the current map's stage page (or the challenge page, or the
/// training room), starts the current stage there and presses start on its ready screen.
/// Left to play, the hero punches, walks to the nearest box and taps the deck's skill buttons in turn; with another
/// <see cref="Goal"/> it punches for a moment and stops at that screen, then removes itself.
/// </summary>
public sealed class AutoPlay : Component
{
    /// <summary>Scaled seconds of punching before a pause or a clear.</summary>
    public const float PunchSeconds = 3f;

    /// <summary>The deck a member made for an unattended run starts with, so its skills show in play.</summary>
    public static readonly IReadOnlyList<int> ShowcaseDeck = [SkillRows.Adogen, SkillRows.Laser, SkillRows.Boom, SkillRows.Baldo, SkillRows.Blackhole];

    private const float Reach = 0.6f;

    private readonly SkillTapper _skills = new();
    private readonly List<Block> _boxes = new();
    private bool _storyStarted;
    private IngameManagerBase? _mode;
    private float _punched;
    private int _walking;

    public AutoPlayGoal Goal { get; set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (!_storyStarted)
        {
            if (Goal == AutoPlayGoal.Boss) StartThroughTheChallengePicker();
            else if (Goal == AutoPlayGoal.Raid) StartRaid();
            else if (Goal == AutoPlayGoal.Training) StartThroughTheTrainingCard();
            else StartThroughThePickers();
            return;
        }
        if (_mode is null) StartPlay();
        else if (Goal is AutoPlayGoal.Play or AutoPlayGoal.Boss or AutoPlayGoal.Raid or AutoPlayGoal.Training) Play(_mode);
        else Punch(_mode);
    }

    // As a player would: the current map's stage page, then its start button once the cards rest.
    private void StartThroughThePickers()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || GameManager.Instance is not { } player) return;
        if (StageManager.Instance is not { } stages || PageManager.Instance is not { } pages) return;
        if (pages.currentPage?.pageName != StoryHops.StagePage)
        {
            player.GoMap(DataMap.CurrentMap.index);
            return;
        }
        if (stages.IsMove || stages.btnGo is not { Interactable: true } go || !go.GameObject.ActiveInHierarchy) return;
        _storyStarted = true;
        go.OnClick.Invoke();
    }

    // The challenge page, then its start button once the cards rest.
    private void StartThroughTheChallengePicker()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || PageManager.Instance is not { } pages) return;
        if (pages.currentPage?.pageName != SceneNames.Challenge)
        {
            pages.Select(SceneNames.Challenge);
            return;
        }
        if (ChallengeManager.Instance is not { IsMove: false, btnGo: { } go }) return;
        _storyStarted = true;
        go.OnClick.Invoke();
    }

    // The raid's own scene, as if its start had been accepted: a new member has no clan to start one from.
    private void StartRaid()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu) return;
        _storyStarted = true;
        World.Scenes.Load(SceneNames.ClanAttack);
    }

    // The home page's training card, once the lobby shows.
    private void StartThroughTheTrainingCard()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || MenuManager.Instance is not { } menu) return;
        _storyStarted = true;
        menu.GoTraning();
    }

    private void StartPlay()
    {
        if (World.FindObjectOfType<IngameManagerBase>() is not { } mode || !IsSetUp(mode)) return;
        if (Goal == AutoPlayGoal.Ready)
        {
            GameObject.Destroy();
            return;
        }
        mode.PlayStart();
        MainManager.Instance?.NormalAttackStart();
        _mode = mode;
    }

    // Training never enters the ready state: its ready screen waits in set-up.
    private static bool IsSetUp(IngameManagerBase mode) =>
        mode.ingameState == IngameState.Ready
        || (mode.mapType == MapType.Training && mode.ingameState == IngameState.Init && mode.readyCanvas is { IsOpen: true });

    private void Play(IngameManagerBase mode)
    {
        if (!mode.IsAlive || mode.ingameState != IngameState.Play) return;
        _skills.Tap(mode);
        WalkToNearestBox();
    }

    private void Punch(IngameManagerBase mode)
    {
        _punched += Time.DeltaTime;
        if (_punched < PunchSeconds) return;
        MainManager.Instance?.NormalAttackEnd();
        if (Goal == AutoPlayGoal.Pause) mode.Pause();
        else mode.Clear();
        GameObject.Destroy();
    }

    // Stops within reach of the nearest box, turning only when the way changes.
    private void WalkToNearestBox()
    {
        if (MainManager.Instance is not { } hero) return;
        _boxes.Clear();
        World.FindObjectsOfType(_boxes);
        var heroX = hero.charactor.Position.X;
        var gap = 0f;
        foreach (var box in _boxes)
        {
            var dx = box.Transform.Position.X - heroX;
            if (gap == 0f || MathF.Abs(dx) < MathF.Abs(gap)) gap = dx;
        }
        _boxes.Clear();
        var want = MathF.Abs(gap) < Reach ? 0 : Math.Sign(gap);
        if (want == _walking) return;
        _walking = want;
        if (want == 0) hero.MoveEnd();
        else hero.MoveStart(want);
    }
}
