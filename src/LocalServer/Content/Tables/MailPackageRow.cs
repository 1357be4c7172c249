namespace LocalServer.Content.Tables;

/// <summary>A package as its mail delivers it: goods, an optional box kind (-1 for none) and a timed effect (start-at slot -1 for none).</summary>
public sealed record MailPackageRow(int Index, Reward Goods, int BoxId, int StartAtId, int Seconds);
