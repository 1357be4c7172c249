using System.Globalization;
using Game.Core;

namespace Game.Data;

/// <summary>What the player's state reads from the static-data tables.</summary>
public static class PlayerTables
{
    /// <summary>The lobby page the story's scenes return to.</summary>
    public const string StoryPage = "Story";

    extension(GameManager player)
    {
        /// <summary>Stat points not yet spent: those the level gives minus those the point table holds.</summary>
        public int RemainPoint => player.Level * Const.LEVEL_POINT - DataPoint.GetResetPoint;

        /// <summary>Opens the scene of the current story stage, named by the stage's type ("Timeattack", "BreakDoorBox").</summary>
        public void StartStory() => player.World.Scenes.Load(DataMap.CurrentMap.CurrentStage.type);

        /// <summary>
        /// The cartoon after a map: 0 is the opening one; −1 moves on to the next map and shows its cartoon; any
        /// other number moves on and shows that cartoon. Past the first difficulty's maps the lobby's story page opens.
        /// </summary>
        public void StartCartoon(int index)
        {
            var scenes = player.World.Scenes;
            if (DataMap.CurrentMap.index >= Const.STORY_COUNT)
            {
                LobbyPageMemory.Of(player.World).RegistNextSelect(StoryPage);
                scenes.Load(SceneNames.NewMenu);
                return;
            }
            if (index == 0)
            {
                scenes.Load(CartoonScene(0));
                return;
            }
            DataMap.SetCurrentMap(DataMap.CurrentMap.index + 1);
            scenes.Load(CartoonScene(index == -1 ? DataMap.CurrentMap.index : index));
        }
    }

    /// <summary>"Cartoon" followed by its number.</summary>
    public static string CartoonScene(int number) => SceneNames.Cartoon + number.ToString(CultureInfo.InvariantCulture);
}
