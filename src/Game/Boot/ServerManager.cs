using Engine.Core;

namespace Game.Boot;

/// <summary>
/// The chosen game server: its base address and id, read by every request for the whole run. The title
/// fills it from the server list.
/// </summary>
public sealed class ServerManager : SingletonComponent<ServerManager>
{
    /// <summary>"http://" + load-balancer address + "/ver21/" of the selected server; empty before a choice.</summary>
    public string _URL_BASE { get; set; } = "";

    public string currentServerId { get; set; } = "";

    public bool loadingComplete { get; set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;
}
