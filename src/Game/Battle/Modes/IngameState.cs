namespace Game.Battle.Modes;

/// <summary>The play states of a mode.</summary>
public enum IngameState
{
    Undefined = 0,
    Init = 1,
    Ready = 2,
    Play = 3,
    End = 4,
    Stop = 5,
}
