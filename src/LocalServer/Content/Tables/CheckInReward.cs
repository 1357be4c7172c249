namespace LocalServer.Content.Tables;

/// <summary>One day of the check-in week: its kind ("COIN", "DIA" or "BOX") and amount or box kind.</summary>
public sealed record CheckInReward(string Kind, int Value)
{
    /// <summary>Coins and diamonds reach the member through the plain grant; a box is opened and saved as a box.</summary>
    public Reward? Grant => Kind switch
    {
        "COIN" => new Reward(Value, 0, 0, 0),
        "DIA" => new Reward(0, Value, 0, 0),
        _ => null,
    };
}
