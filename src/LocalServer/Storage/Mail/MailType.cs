namespace LocalServer.Storage.Mail;

/// <summary>Mail kinds as the mailbox reads them.</summary>
public static class MailType
{
    public const int Goods = 0;
    public const int ClanInvitation = 2;
    public const int Box = 3;
    public const int Package = 4;

    /// <summary>
    /// Kinds whose receipt opens a claim that a later save closes: the mail reward for a box or package, the plain
    /// goods save for goods. Until then the mail stays listed, so a client that stopped in between can claim it again.
    /// </summary>
    public static bool OpensRewardClaim(int type) => type is Goods or Box or Package;
}
