namespace LocalServer.Game.Endpoints.Billing;

/// <summary>A store product as the server prices it: its package index, price, diamonds and timed effect (start-at slot -1 for none).</summary>
public sealed record PackageRow(string ProductId, int Index, int Price, int Cash, int StartAtId, int Seconds);
