using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Game.Social.Quest;

/// <summary>
/// Run-long: while the lobby is the active scene it refreshes the quest badge once a real second, and it carries
/// the quest button's event, on which the shown quest page moves to its first claimable card.
/// </summary>
public sealed class QuestAlertUpdater : SingletonComponent<QuestAlertUpdater>
{
    public const string newMenuSceneName = PlayTypeQuest.newMenuSceneName;
    private const float BadgeSeconds = 1f;

    private Routine? _badge;

    public event QuestEventListener? OnClickQuestPageButton;

    /// <summary>The lobby's quest button is bound to this.</summary>
    public void OnClickQuestBtn() => OnClickQuestPageButton?.Invoke();

    protected override void OnCreated() => World.Scenes.SceneChanged += OnSceneChanged;

    protected override void OnDestroyed() => World.Scenes.SceneChanged -= OnSceneChanged;

    private void OnSceneChanged(string previous, string current)
    {
        if (current != newMenuSceneName) return;
        StopRoutine(_badge);
        _badge = StartRoutine(IeBadge());
    }

    private IEnumerator IeBadge()
    {
        yield return Wait.Until(() => QuestManager.Instance is { isStartDone: true });
        while (World.Scenes.ActiveSceneName == newMenuSceneName)
        {
            QuestManager.Instance?.ShowAlertOfQuest();
            yield return Wait.RealSeconds(BadgeSeconds);
        }
    }
}
