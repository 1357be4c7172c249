/*
 * Turns a stored mail row into the JSON object that mail/check.php lists in its "result" array.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Mail;

/// <summary>Writes a mail as the client's mail record: the id as text, the coins as decimal text.</summary>
public static class MailJson
{
    /// <summary>
    /// The id is written in invariant digits because mail/receive.php parses it back with no sign
    /// or spaces allowed; Coin is already text in the row and goes out unchanged.
    /// </summary>
    public static JsonObject Of(MailRow mail) => new()
    {
        ["mailId"] = mail.MailId.ToString(CultureInfo.InvariantCulture),
        ["sender"] = mail.Content.Sender,
        ["confirmation"] = false,
        ["item"] = new JsonObject
        {
            ["MailType"] = mail.Content.Type,
            ["Coin"] = mail.Content.Coin,
            ["Dia"] = mail.Content.Dia,
            ["MaskToken"] = mail.Content.MaskToken,
            ["BoxId"] = mail.Content.BoxId,
            ["BoxLevel"] = mail.Content.BoxLevel,
            ["Inapp"] = mail.Content.Inapp,
            ["ClanId"] = mail.Content.ClanId,
            ["Message"] = mail.Content.Message,
        },
    };
}
