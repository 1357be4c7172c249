namespace Game.Boot;

/// <summary>A probe's reply: the device's hero on one server. Absent keys keep their defaults.</summary>
public sealed class SimpleUserData
{
    public const string CODE_OK = "200";

    public string resultCode { get; set; } = "";
    public string nickname { get; set; } = "";
    public string level { get; set; } = "";
    public string maskIndex { get; set; } = "";
    public string glovesIndex { get; set; } = "";
    public string capeIndex { get; set; } = "";
    public string last_play_at { get; set; } = "";
    public string obtain_mask_data { get; set; } = "";
    public string obtain_glove_data { get; set; } = "";
    public string obtain_cape_data { get; set; } = "";
    public string clientVersion { get; set; } = "";

    /// <summary>The probed server's position in the list; written by the client.</summary>
    public int serverIndex { get; set; }

    public bool HasAccount => resultCode == CODE_OK;
}
