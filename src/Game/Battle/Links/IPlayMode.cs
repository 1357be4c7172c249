namespace Game.Battle.Links;

/// <summary>What the battle objects read of the running mode.</summary>
public interface IPlayMode
{
    /// <summary>The mode's state is Play.</summary>
    bool IsPlaying { get; }

    /// <summary>The current stage is the game's last.</summary>
    bool IsLastStage();

    /// <summary>The inner edges' x of the mode's left and right walls; false when it has none.</summary>
    bool TryGetWalls(out float left, out float right);

    /// <summary>Clears the stage (ignored once the mode has ended).</summary>
    void Clear();
}
