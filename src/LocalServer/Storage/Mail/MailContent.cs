/*
 * Holds the contents of one mail, with factories that set the id their kind uses and leave the
 * other fields at their defaults.
 */
namespace LocalServer.Storage.Mail;

/// <summary>What a mail carries; -1 marks a field its kind does not use.</summary>
public sealed record MailContent(string Sender, int Type, string Message = "", string Coin = "0", int Dia = 0, int MaskToken = 0,
    int BoxId = -1, int BoxLevel = -1, int Inapp = -1, int ClanId = -1)
{
    /// <summary>
    /// Box(sender, 3) gives BoxId 3, while BoxLevel, Inapp and ClanId stay -1.
    /// </summary>
    public static MailContent Box(string sender, int boxId) => new(sender, MailType.Box, BoxId: boxId);

    /// <summary>
    /// MailStore.OpenClaimFor finds a package mail by this Inapp value.
    /// </summary>
    public static MailContent Package(string sender, int packageIndex) => new(sender, MailType.Package, Inapp: packageIndex);

    public static MailContent Invitation(string sender, int clanId) => new(sender, MailType.ClanInvitation, ClanId: clanId);
}
