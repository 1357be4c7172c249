using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Store;

namespace Game.Social.Mail;

/// <summary>
/// One mail in the mailbox: sender, message and what it carries. Either button consumes the mail on the server;
/// then goods are saved, and a clan invitation is joined only when confirmed. A mail that does not read shows the
/// fixed warning and no buttons. The row's maker binds its buttons to <see cref="Confirm"/> and <see cref="Cancel"/>
/// once, so a row filled again never answers a press twice.
/// </summary>
public sealed class MailDataUI : Component
{
    public const string InvalidMailText = "메일 형식이 잘못되었습니다. 관리자에게 문의하세요.";
    public const string ReadFailedText = "메일 읽기를 실패하였습니다.";

    private JsonMailResult? _linkedData;

    public Label? textFrom { get; set; }
    public Label? textMsg { get; set; }
    public Label? rewardCoin { get; set; }
    public Label? rewardDia { get; set; }
    public Label? rewardToken { get; set; }
    public Label? rewardItemName { get; set; }
    public UiImage? rewardIcon { get; set; }
    public Button? btnConfirm { get; set; }
    public Button? btnCancel { get; set; }

    public bool isConfirm { get; private set; }

    public bool IsClaimable => btnConfirm is { GameObject.ActiveSelf: true } || btnCancel is { GameObject.ActiveSelf: true };

    public JsonMailResult? LinkedData
    {
        get => _linkedData;
        set
        {
            _linkedData = value;
            Fill(value);
        }
    }

    public void Confirm()
    {
        isConfirm = true;
        DeleteMail();
    }

    public void Cancel()
    {
        isConfirm = false;
        DeleteMail();
    }

    public void DeleteMail()
    {
        if (_linkedData is { } mail && GameManager.Instance is { } player)
            NetworkingManager.Instance?.MailReceive(player, mail, ConfirmMailResponse);
    }

    /// <summary>After the server took the mail out: grant what it carries, then ask for the list again.</summary>
    public void ConfirmMailResponse(JsonMailResult? mail)
    {
        var player = GameManager.Instance;
        if (mail?.item is null)
        {
            player?.Alert(ReadFailedText);
            return;
        }
        var network = NetworkingManager.Instance;
        if (player is not null && network is not null)
        {
            switch (mail.item.MailType)
            {
                case MailTypes.Goods:
                    network.StartSaveGood(player, long.Parse(mail.item.Coin, NumberStyles.Integer, CultureInfo.InvariantCulture), mail.item.MaskToken, mail.item.Dia);
                    break;
                case MailTypes.ClanInvite when isConfirm:
                    network.ClanJoin(player, mail.item.ClanId, true);
                    break;
                case MailTypes.Box:
                    Store?.PushRewardMailForBox(mail.item.BoxId, mail.item.BoxLevel);
                    break;
                case MailTypes.Package:
                    Store?.PushRewardMailForPackage(mail.item.Inapp);
                    break;
            }
        }
        MailManager.Instance?.Load(0f);
    }

    public void UnvalidMail()
    {
        Set(textMsg, InvalidMailText);
        btnConfirm?.GameObject.SetActive(false);
        btnCancel?.GameObject.SetActive(false);
    }

    private void Fill(JsonMailResult? mail)
    {
        if (mail?.item is not { } item || string.IsNullOrEmpty(mail.mailId))
        {
            UnvalidMail();
            return;
        }
        Set(textFrom, mail.sender);
        Set(textMsg, item.Message);
        if (!MailTypes.IsKnown(item.MailType)
            || item.MailType == MailTypes.Box && (item.BoxId < 0 || item.BoxId >= DataBox.Count)
            || item.MailType == MailTypes.Package && (item.Inapp < 0 || item.Inapp >= DataPackage.Count))
        {
            UnvalidMail();
            return;
        }
        switch (item.MailType)
        {
            case MailTypes.Goods:
                // A coin text that is not a whole number leaves the row as far as it got.
                if (!BigInteger.TryParse(item.Coin, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coin)) return;
                Set(rewardCoin, LocalizeManager.GetNumText(coin));
                Set(rewardDia, DisplayNumbers.N0(item.Dia));
                Set(rewardToken, DisplayNumbers.N0(item.MaskToken));
                break;
            case MailTypes.Box:
                var box = DataBox.GetAt(item.BoxId);
                Set(rewardItemName, item.BoxLevel != -1 ? box.name + "Lv" + item.BoxLevel.ToString(CultureInfo.InvariantCulture) : box.name);
                ShowPicture(SpriteSetNames.boxPack, item.BoxId);
                break;
            case MailTypes.Package:
                Set(rewardItemName, DataPackage.GetAt(item.Inapp).name);
                ShowPicture(SpriteSetNames.packagepack, item.Inapp);
                break;
        }
    }

    private static IAPManager? Store => IAPManager.Instance;

    private void ShowPicture(string setName, int index)
    {
        if (rewardIcon is null || !World.Services.TryGet<GameArt>(out var art)) return;
        var set = art.Get(setName);
        rewardIcon.Sprite = set.Count == 0 ? null : set[index % set.Count];
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
