using Game.Data;

namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>Opens the scene of the current story stage, named by the stage's type ("Timeattack", "BreakDoorBox").</summary>
    public void StartStory() => World.Scenes.Load(DataMap.CurrentMap.CurrentStage.type);
}
