namespace LocalServer.Storage.Mail;

/// <summary>Mail kinds as the mailbox reads them.</summary>
public static class MailType
{
    public const int Goods = 0;
    public const int ClanInvitation = 2;
    public const int Box = 3;
    public const int Package = 4;

    /// <summary>Kinds whose receipt opens a reward claim that the reward save then closes.</summary>
    public static bool OpensRewardClaim(int type) => type is Box or Package;
}
