using Game.Core;

namespace Game.Data;

/// <summary>What the player's state reads from the static-data tables.</summary>
public static class PlayerTables
{
    extension(GameManager player)
    {
        /// <summary>Stat points not yet spent: those the level gives minus those the point table holds.</summary>
        public int RemainPoint => player.Level * Const.LEVEL_POINT - DataPoint.GetResetPoint;

        /// <summary>Opens the scene of the current story stage, named by the stage's type ("Timeattack", "BreakDoorBox").</summary>
        public void StartStory() => player.World.Scenes.Load(DataMap.CurrentMap.CurrentStage.type);
    }
}
