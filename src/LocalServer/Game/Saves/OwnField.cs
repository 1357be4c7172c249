namespace LocalServer.Game.Saves;

/// <summary>
/// One field an endpoint reads after <c>TOKEN</c>. <see cref="StoredAs"/> names the member field that keeps the sent
/// value whole; an optional field may be left out but never moved.
/// </summary>
public sealed record OwnField(string Name, OwnFieldKind Kind, string? StoredAs = null, bool Optional = false)
{
    public static OwnField Int(string name, string? storedAs = null) => new(name, OwnFieldKind.Int, storedAs);

    public static OwnField Long(string name) => new(name, OwnFieldKind.Long);

    public static OwnField Text(string name, string? storedAs = null) => new(name, OwnFieldKind.Text, storedAs);

    public static OwnField BigNumber(string name) => new(name, OwnFieldKind.BigNumber);
}
