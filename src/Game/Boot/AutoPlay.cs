using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;

namespace Game.Boot;

/// <summary>
/// For unattended runs: from the first lobby, starts the current story stage, presses start on its ready screen
/// and keeps the hero punching, or stops at its <see cref="Goal"/>; then removes itself.
/// </summary>
public sealed class AutoPlay : Component
{
    /// <summary>Scaled seconds of punching before a pause or a clear.</summary>
    public const float PunchSeconds = 3f;

    private bool _storyStarted;
    private IngameManagerBase? _mode;
    private float _punched;

    public AutoPlayGoal Goal { get; set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (!_storyStarted)
        {
            if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || GameManager.Instance is not { } player) return;
            _storyStarted = true;
            player.StartStory();
            return;
        }
        if (_mode is null) StartPlay();
        else Punch(_mode);
    }

    private void StartPlay()
    {
        if (World.FindObjectOfType<IngameManagerBase>() is not { ingameState: IngameState.Ready } mode) return;
        if (Goal == AutoPlayGoal.Ready)
        {
            GameObject.Destroy();
            return;
        }
        mode.PlayStart();
        MainManager.Instance?.NormalAttackStart();
        if (Goal == AutoPlayGoal.Play) GameObject.Destroy();
        else _mode = mode;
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
}
