namespace Game.Data;

/// <summary>The timed effect a package starts on delivery.</summary>
public enum PackageBooster
{
    NONE = 0,
    COIN3 = 1,
    EXP3 = 2,
    SLOT6 = 3,
}
