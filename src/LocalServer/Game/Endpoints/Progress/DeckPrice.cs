namespace LocalServer.Game.Endpoints.Progress;

/// <summary>What the next deck costs, in diamonds or else in troll tokens; the second extra deck costs more.</summary>
public readonly record struct DeckPrice(int Cash, int Token)
{
    public static DeckPrice For(int highestDeckBought) => highestDeckBought == 0 ? new(200, 500) : new(500, 1000);
}
