namespace Game.Boot;

/// <summary>One row of the server list: the id sent as the form's server field and what the button shows.</summary>
public sealed record ServerData(string serverId, string loadbalancerUrl, string serverName, string serverRegion, string serverState)
{
    /// <summary>The button's label; the size tag is label markup.</summary>
    public string Label => $"{serverName} ({serverRegion}) <size=30>{serverState}</size>";
}
