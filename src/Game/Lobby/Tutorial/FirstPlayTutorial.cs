using Game.Core;
using Game.Data;
using Game.Lobby.Growth;

namespace Game.Lobby.Tutorial;

/// <summary>
/// The first-play prompts: after the first stage the way to a new skill, after the second the way to a stat point,
/// and a help card in the first stage (the lobby's first-visit help is <see cref="MenuHelp"/>). Each prompt's step is
/// a preference that only rises, so a prompt shows once unless the preferences are wiped.
/// </summary>
public static class FirstPlayTutorial
{
    public const string SkillPage = "Skill";
    public const string PointPage = "Point";

    extension(GameManager player)
    {
        /// <summary>After a cleared stage and when the stat page opens; the first matching step only.</summary>
        public void TutorialCheck()
        {
            if (DataMap.Count == 0) return;
            var prefs = player.Preferences;
            var map = DataMap.CurrentMap;
            if (player.tutorialGetPoint is { IsShowing: true } getPoint)
            {
                getPoint.Hide();
                player.tutorialUpgradePoint?.Show();
                prefs.SetInt(Const.TUTORIAL_GET_POINT, 2);
            }
            else if (prefs.GetInt(Const.TUTORIAL_GET_POINT) == 0 && map.index == 0 && map.CurrentStageIndex == 1 && player.IsTimeattackRunning)
            {
                prefs.SetInt(Const.TUTORIAL_GET_POINT, 1);
                player.tutorialGetPoint?.Show();
            }
            else if (prefs.GetInt(Const.TUTORIAL_GET_SKILL) == 0 && map.index == 0 && map.CurrentStageIndex == 0 && player.IsTimeattackRunning)
            {
                player.tutorialGetSkill?.Show();
                if (player.tutorialGetSkillCoinText is { } coins) coins.Text = DisplayNumbers.N0(map.CurrentStage.coin);
                prefs.SetInt(Const.TUTORIAL_GET_SKILL, 1);
                GooglePlayManager.Instance?.PostLevelAchievement(0);
            }
        }

        /// <summary>The play help, once, for a player who has not cleared the first stage; true when it was shown.</summary>
        public bool TutorialCheckInMainScene()
        {
            var prefs = player.Preferences;
            if (prefs.GetInt(Const.TUTORIAL_MAIN_HELP) != 0 || !MenuHelp.AtFirstStage) return false;
            player.tutorialMainHelp?.Show();
            prefs.SetInt(Const.TUTORIAL_MAIN_HELP, 1);
            return true;
        }

        /// <summary>The prompts' buttons.</summary>
        public void TutorialGetSkillNext(int index)
        {
            switch (index)
            {
                case 0:
                    player.tutorialGetSkill?.MoveOn();
                    break;
                case 1:
                    player.GoToLobbyPage(SkillPage);
                    player.tutorialGetSkill?.Hide();
                    player.tutorialUpgradeSkill?.Show();
                    break;
                case 2:
                    SkillManager.Instance?.OpenInfo();
                    player.tutorialUpgradeSkill?.Hide();
                    break;
                case 3:
                    player.WatchOpeningFromMenuHelp();
                    break;
                case 4:
                    player.tutorialMainHelp?.Hide();
                    break;
                case 5:
                    PointManager.Instance?.ButAndUpgrade(1);
                    player.tutorialUpgradePoint?.Hide();
                    player.tutorialGetPoint?.MoveOn();
                    break;
                case 6:
                    player.GoToLobbyPage(PointPage);
                    break;
            }
        }

        // The time-attack mode runs in its own scene only.
        private bool IsTimeattackRunning => player.World.Scenes.ActiveSceneName == SceneNames.Timeattack;

        private void GoToLobbyPage(string page)
        {
            LobbyPageMemory.Of(player.World).RegistNextSelect(page);
            player.World.Scenes.Load(SceneNames.NewMenu);
        }
    }
}
