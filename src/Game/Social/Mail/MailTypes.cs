/*
 * Numbers the mail kinds 0 to 4 without gaps, so IsKnown compares only the ends.
 */
namespace Game.Social.Mail;

/// <summary>The kinds of mail.</summary>
public static class MailTypes
{
    public const int Goods = 0, Notice = 1, ClanInvite = 2, Box = 3, Package = 4;

    public static bool IsKnown(int type) => type is >= Goods and <= Package;
}
