namespace Game.Data;

/// <summary>A store product: a diamond pack or a package.</summary>
public enum PackageType
{
    DIA = 0,
    PACKAGE = 1,
}
