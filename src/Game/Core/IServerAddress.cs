namespace Game.Core;

/// <summary>The chosen game server as requests address it. The run's server manager registers itself as this service when boot creates it.</summary>
public interface IServerAddress
{
    /// <summary>"http://" (or "https://") + load-balancer address + "/ver21/" of the selected server; empty before a choice.</summary>
    string BaseUrl { get; }

    /// <summary>The selected server's id, sent with every form.</summary>
    string ServerId { get; }
}
