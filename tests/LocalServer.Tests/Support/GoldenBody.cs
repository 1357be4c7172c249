namespace LocalServer.Tests.Support;

/// <summary>A request body of the shared contract: the path and the own fields after TOKEN, in order.</summary>
public sealed record GoldenBody(string Path, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public IReadOnlyList<string> Names => [.. Fields.Select(pair => pair.Key)];

    public override string ToString() => Path + " " + string.Join(",", Names);
}
