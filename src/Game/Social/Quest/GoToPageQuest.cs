/*
 * Ends the inherited watch when the lobby is the active scene and its current page has the row's
 * name; both must hold together.
 */
using Game.Lobby.UI;

namespace Game.Social.Quest;

/// <summary>Open a lobby page, named by the row.</summary>
public sealed class GoToPageQuest : ConditionQuest
{
    public string pageName { get; private set; } = "Clan";

    public override void SetDetailNeedStr(string detailNeedStr) => pageName = detailNeedStr;

    protected override bool IsTaskDone() =>
        World.Scenes.ActiveSceneName == newMenuSceneName && PageManager.Instance?.currentPage?.pageName == pageName;
}
