using System.Globalization;
using Engine.Routines;
using Game.Core;

namespace Game.Net.Endpoints;

/// <summary>The mail box and the store receipts: the mail requests name the member by number.</summary>
public static class MailSaves
{
    public const int MailListCount = 100;
    public const int MailPage = 1;

    /// <summary>The user id of the mail and purchase requests: the member number as text.</summary>
    public static string MemberNoInZorviApi(GameManager player) => player.MemberNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>Always the first page of 100 mails; the callback gets the reply read as the mail list.</summary>
    public static Routine MailCheck(this NetworkingManager manager, GameManager player, Action<JsonMail>? callback) =>
        manager.Send(new QueuedRequest(player, Const.URL_MAIL_CHECK, form =>
        {
            form.AddFieldWithChecksum(Const.USER_ID, MemberNoInZorviApi(player));
            form.AddFieldWithChecksum(Const.LIST_COUNT, MailListCount);
            form.AddFieldWithChecksum(Const.PAGE, MailPage);
        })
        {
            ShowLoading = true,
            OnSuccess = text =>
            {
                if (callback is not null && ReplyJson.TryRead<JsonMail>(text, out var mail)) callback(mail);
            },
        });

    /// <summary>The callback gets the mail passed in; the reply is not read for it.</summary>
    public static Routine MailReceive(this NetworkingManager manager, GameManager player, JsonMailResult mail, Action<JsonMailResult>? callback) =>
        manager.Send(new QueuedRequest(player, Const.URL_MAIL_RECEIVE, form =>
        {
            form.AddFieldWithChecksum(Const.USER_ID, MemberNoInZorviApi(player));
            form.AddFieldWithChecksum(Const.MAIL_ID, mail.mailId);
        })
        {
            ShowLoading = true,
            OnSuccess = _ => callback?.Invoke(mail),
        });

    /// <summary>Reports a store purchase with its receipt; the goods then arrive as a mail.</summary>
    public static Routine ReceiptValidCheck(this NetworkingManager manager, GameManager player, string os, string userId, string itemId, string price, string receipt, Action<string>? callback) =>
        manager.Send(new QueuedRequest(player, Const.URL_BILLING_BUY, form =>
        {
            form.AddFieldWithChecksum(Const.USER_ID, userId);
            form.AddFieldWithChecksum("product_id", itemId);
            form.AddFieldWithChecksum("os", os);
            form.AddFieldWithChecksum("price", price);
            form.AddFieldWithChecksum("receipt", receipt);
        })
        {
            ShowLoading = true,
            OnSuccess = _ => callback?.Invoke(itemId),
        });
}
