namespace Game.Battle.Links;

/// <summary>What the battle objects read of the running mode.</summary>
public interface IPlayMode : IWalledArea
{
    /// <summary>The mode's state is Play.</summary>
    bool IsPlaying { get; }

    /// <summary>The current stage is the game's last.</summary>
    bool IsLastStage();

    /// <summary>Clears the stage (ignored once the mode has ended).</summary>
    void Clear();
}
