namespace LocalServer.Game.Endpoints;

/// <summary>
/// The box slots of a new member who starts with boxes, for unattended runs: a ready mask box in slot 0, a pet box
/// with half an hour and a legendary box with an hour to go, the other slots empty.
/// </summary>
public static class StarterBoxes
{
    public const string Slots = "0,1\n1,1\n3,1\n-1,-1\n-1,-1\n";

    public static IReadOnlyDictionary<string, object> Fields(DateTimeOffset now) => new Dictionary<string, object>
    {
        ["obtain_box_data"] = Slots,
        ["box_start_at_1"] = now.ToUnixTimeSeconds() + 1800,
        ["box_start_at_2"] = now.ToUnixTimeSeconds() + 3600,
    };
}
