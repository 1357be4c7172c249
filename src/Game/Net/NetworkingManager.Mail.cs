using System.Globalization;
using Engine.Routines;
using Game.Core;
using Game.Net.Pages;

namespace Game.Net;

public sealed partial class NetworkingManager
{
    public const int MailListCount = 100;
    public const int MailPage = 1;

    /// <summary>The settings page's transfer part while it exists; it registers itself here.</summary>
    public ITransferPage? TransferPage { get; set; }

    /// <summary>The mail list of the last check made without a mailbox to take it (the member load's), for the mailbox to show.</summary>
    public JsonMail? MailList { get; set; }

    /// <summary>The user id of the mail and purchase requests: the member number as text.</summary>
    public static string MemberNoInZorviApi => (GameManager.Instance?.MemberNo ?? -1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Always the first page of 100 mails; the callback gets the reply read as the mail list.</summary>
    public Routine MailCheck(Action<JsonMail>? callback) =>
        Send(new QueuedRequest(Const.URL_MAIL_CHECK, form =>
        {
            form.AddFieldWithChecksum(Const.USER_ID, MemberNoInZorviApi);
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
    public Routine MailReceive(JsonMailResult mail, Action<JsonMailResult>? callback) =>
        Send(new QueuedRequest(Const.URL_MAIL_RECEIVE, form =>
        {
            form.AddFieldWithChecksum(Const.USER_ID, MemberNoInZorviApi);
            form.AddFieldWithChecksum(Const.MAIL_ID, mail.mailId);
        })
        {
            ShowLoading = true,
            OnSuccess = _ => callback?.Invoke(mail),
        });

    /// <summary>Reports a store purchase with its receipt; the goods then arrive as a mail.</summary>
    public Routine ReceiptValidCheck(string os, string userId, string itemId, string price, string receipt, Action<string>? callback) =>
        Send(new QueuedRequest(Const.URL_BILLING_BUY, form =>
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

    public Routine MigrationSave() =>
        Send(new QueuedRequest(Const.URL_MIGRATION_SAVE, _ => { })
        {
            ShowLoading = true,
            IsDictionary = true,
            OnSuccess = text =>
            {
                if (ReplyValues.TryText(text, Const.MIGRATION_KEY, out var password)) TransferPage?.ReceivePassword(password);
            },
        });

    /// <summary>On success the run ends: every object goes, the preferences are wiped, and the transfer scene opens.</summary>
    public Routine MigrationLoad() =>
        Send(new QueuedRequest(Const.URL_MIGRATION_LOAD, form =>
        {
            form.AddFieldWithChecksum(Const.MB_NO, TransferPage?.input_load_id ?? "");
            form.AddFieldWithChecksum(Const.MIGRATION_KEY, TransferPage?.input_load_pw ?? "");
        })
        {
            ShowLoading = true,
            IsDictionary = true,
            OnSuccess = _ => LeaveForTransferredAccount(),
        });

    private void LeaveForTransferredAccount()
    {
        var world = World;
        if (world.Services.TryGet<Engine.Preferences.PreferenceStore>(out var preferences))
        {
            preferences.DeleteAll();
            preferences.Save();
        }
        foreach (var candidate in world.Objects.ToArray())
        {
            if (candidate.Transform.Parent is null) candidate.Destroy();
        }
        world.Scenes.Load(SceneNames.MigrationLoad);
    }
}
