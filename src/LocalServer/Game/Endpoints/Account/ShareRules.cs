namespace LocalServer.Game.Endpoints.Account;

/// <summary>The share reward: paid by the server, once per member, whatever the client names.</summary>
public static class ShareRules
{
    public const int RewardCash = 30;

    /// <summary>The client always sends 0: the amount is the server's to decide.</summary>
    public const int SentRewardCash = 0;
}
