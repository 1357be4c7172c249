namespace Game.Battle.Targets;

/// <summary>The ten box pools by index, as the stage and challenge box lists use them.</summary>
public enum BoxKind
{
    Box = 0,
    MiddleBox = 1,
    BigBox = 2,
    BlackBox = 3,
    GenBox = 4,
    BallBox = 5,
    RedBox = 6,
    BlueBox = 7,
    SuperBigBox = 8,
    BigBlackBox = 9,
}
