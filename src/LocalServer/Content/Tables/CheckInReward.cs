namespace LocalServer.Content.Tables;

/// <summary>One day of the check-in week: its kind ("COIN", "DIA" or "BOX") and amount or box kind (-1: no box).</summary>
public sealed record CheckInReward(string Kind, int Value)
{
    /// <summary>A box day whose box is a real kind: the client opens it and its item arrives with the claim.</summary>
    public bool OpensBox => Kind == "BOX" && Value >= 0;

    /// <summary>
    /// What the day pays: its coins or diamonds, or what its box pays at the member's best challenge level (box -1
    /// pays nothing); none when the server has no such box or kind.
    /// </summary>
    public Reward? Pay(BoxRewardTable boxes, int challengeLevel) => Kind switch
    {
        "COIN" => new Reward(Value, 0, 0, 0),
        "DIA" => new Reward(0, Value, 0, 0),
        "BOX" when Value == -1 => Reward.None,
        "BOX" => boxes.For(Value, challengeLevel),
        _ => null,
    };
}
