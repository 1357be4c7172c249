using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.UI;

/// <summary>
/// The lobby scene's entry: fills the rank labels, and over its first two frames sends a player without a nickname
/// (from the sixth stage on) to the nickname page, starts the lobby music, shows the first-visit help and saves the
/// owned masks once when loading corrected them. Each frame it turns the back key into one back step.
/// </summary>
public sealed class NewMenuManager : Component
{
    public const int NicknameFromStageIndex = 6;

    public Label? StoryRankTextUi { get; set; }
    public Label? ChallengeRankTextUi { get; set; }

    /// <summary>The idle auto-play screen, when the lobby has one.</summary>
    public AutoView? autoView { get; set; }

    /// <summary>Shows the idle auto-play screen; its area fights whether it is shown or not.</summary>
    public void OpenAutoView() => autoView?.Open();

    protected override void OnStart()
    {
        var player = GameManager.Instance;
        var total = player?.TotalUserNum ?? 0;
        if (ChallengeRankTextUi is not null)
            ChallengeRankTextUi.Text = RankLabels.ChallengeText(DataMap.isChallengeableGetMask, player?.ChallengeRank ?? RankLabels.NoRank, total);
        if (StoryRankTextUi is not null) StoryRankTextUi.Text = RankLabels.Text(player?.StoryRank ?? RankLabels.NoRank, total);
        StartRoutine(IeStart());
    }

    protected override void OnUpdate()
    {
        if (World.Services.TryGet<InputState>(out var input) && input.BackPressedThisFrame) AllPanelController.Instance?.OnEscKeyDown();
    }

    private static IEnumerator IeStart()
    {
        yield return Wait.NextFrame;
        var player = GameManager.Instance;
        if (string.IsNullOrEmpty(player?.nickname) && DataMap.Count > 0 && DataMap.CurrentMap.CurrentStageIndex >= NicknameFromStageIndex
            && PageManager.Instance is { } pages && pages.Has("Nickname"))
            pages.Select("Nickname");
        player?.BgmNormal();
        player?.TutorialCheckInMenuScene();
        yield return Wait.NextFrame;
        if (!DataObtainMask.isChangedMaskOption) yield break;
        DataObtainMask.isChangedMaskOption = false;
        if (player is not null) NetworkingManager.Instance?.SaveObtainMaskAndBox(player, default);
    }
}
