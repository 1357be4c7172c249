using Engine.Preferences;
using Game.Core;

namespace Game.Data;

/// <summary>The lobby's first-visit help: shown once, to a player who has not cleared a stage yet.</summary>
public static class MenuHelp
{
    public const string ShownPref = "TUITORIAL_MENU_HELP";

    /// <summary>The player has not cleared a stage: the first map is the furthest and its first stage is the frontier.</summary>
    public static bool AtFirstStage => DataMap.Count > 0 && DataMap.ChallengeableMap.index == 0 && DataMap.CurrentMap.ChallengeStageIndex == 0;

    extension(GameManager player)
    {
        /// <summary>Shows the help when it was never shown and the player stands at the first stage of the first map.</summary>
        public void TutorialCheckInMenuScene()
        {
            if (!player.World.Services.TryGet<PreferenceStore>(out var preferences) || preferences.GetInt(ShownPref) != 0) return;
            if (!AtFirstStage) return;
            if (player.tutorialMenuHelp is not { IsAlive: true } help) return;
            help.SetActive(true);
            preferences.SetInt(ShownPref, 1);
        }

        /// <summary>The help's button: hides it and plays the opening cartoon.</summary>
        public void WatchOpeningFromMenuHelp()
        {
            player.tutorialMenuHelp?.SetActive(false);
            player.StartCartoon(0);
        }
    }
}
