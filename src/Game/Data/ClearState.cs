namespace Game.Data;

/// <summary>Result of clearing the current story stage; the stage-clear rewards pay by it.</summary>
public enum ClearState
{
    /// <summary>The frontier stage was its map's last: the frontier moves to the next map.</summary>
    다음맵 = 0,

    /// <summary>The frontier stage was cleared: the frontier moves to the next stage.</summary>
    다음스테이지 = 1,

    /// <summary>A replay behind the frontier: progress unchanged.</summary>
    깼던것 = 2,
}
