using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;

namespace Game.Boot;

/// <summary>
/// For unattended runs: from the first lobby, starts the current story stage, presses start on its ready screen
/// and keeps the hero punching; then removes itself.
/// </summary>
public sealed class AutoPlay : Component
{
    private bool _storyStarted;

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
        if (World.FindObjectOfType<IngameManagerBase>() is not { ingameState: IngameState.Ready } mode) return;
        mode.PlayStart();
        MainManager.Instance?.NormalAttackStart();
        GameObject.Destroy();
    }
}
