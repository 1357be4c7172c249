namespace Game.Data;

/// <summary>State of a box; a record reports only EMPTY, OPENING and OPENED.</summary>
public enum BoxState
{
    EMPTY = 0,
    READY = 1,
    OPENING = 2,
    OPENED = 3,
}
