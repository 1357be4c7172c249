namespace Game.Boot;

/// <summary>Where an unattended run's stage stops, so a screenshot can show that screen.</summary>
public enum AutoPlayGoal
{
    /// <summary>Keep punching.</summary>
    Play,

    /// <summary>Stay on the ready screen.</summary>
    Ready,

    /// <summary>Punch for a moment, then pause.</summary>
    Pause,

    /// <summary>Punch for a moment, then clear the stage.</summary>
    Clear,

    /// <summary>Play the chosen challenge level instead of a story stage.</summary>
    Boss,

    /// <summary>Play a clan raid instead of a story stage.</summary>
    Raid,

    /// <summary>Open the training room from the home page's card and keep punching there.</summary>
    Training,
}
