/*
 * Builds a mail row and returns its MailDataUI with the widgets that the mail type calls for.
 * Texts start empty and the box or package icon has no sprite, since Row receives the type but not
 * the mail itself. Fields that belong to other types are left unset, so code filling a row must go
 * by the same mail type.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Social.Mail;

namespace Game.Scenes;

/// <summary>The mailbox rows: sender and message, then the goods, the box or package, or nothing; claim and decline.</summary>
public sealed class MailRowLayout : IMailRows
{
    public const float RowHeight = 110f;

    public MailDataUI Row(Transform parent, int mailType)
    {
        // A parent with no RectTransform, or with a width of zero or less, fails the pattern and
        // the row falls back to 800.
        var width = parent.GameObject.GetComponent<RectTransform>()?.SizeDelta.X is > 0 and var x ? x : 800f;
        var rect = UiSetup.CreateElement(parent.GameObject.World, "Mail", parent);
        rect.SizeDelta = new Vector2(width, RowHeight);
        Ui.Face(rect, UiFace.Panel);
        var row = rect.GameObject.AddComponent<MailDataUI>();
        row.textFrom = Ui.Text(rect, "From", 16, 70, 300, 34, "", 24, TextAnchor.MiddleLeft, ArtPalette.GoldDark);
        row.textMsg = Ui.Text(rect, "Message", 16, 8, width - 520, 62, "", 20, TextAnchor.UpperLeft, ArtPalette.Ink);
        // Columns are measured from the right edge. At width 800 the goods start at 300, while the
        // message begins at 16 and is 280 wide, ending at 296.
        var contentX = width - 500;
        switch (mailType)
        {
            case MailTypes.Goods:
                var icons = Ui.ArtOf(rect.World).Get(SpriteSetNames.currencySprites);
                row.rewardCoin = Goods(rect, "Coin", contentX, icons[CurrencyPainter.Coin]);
                row.rewardDia = Goods(rect, "Dia", contentX + 100, icons[CurrencyPainter.Diamond]);
                // The last column still clears the claim button: at width 800 its label runs from
                // 490 to 586 and the button starts at 604.
                row.rewardToken = Goods(rect, "Token", contentX + 200, icons[CurrencyPainter.TrollToken]);
                break;
            case MailTypes.Box or MailTypes.Package:
                row.rewardIcon = Ui.Image(Ui.Box(rect, "Icon", contentX, 30, 70, 70), Color.White);
                row.rewardIcon.PreserveAspect = true;
                row.rewardIcon.RaycastTarget = false;
                row.rewardItemName = Ui.Text(rect, "ItemName", contentX + 76, 30, 220, 70, "", 20, TextAnchor.MiddleLeft, ArtPalette.Ink);
                break;
        }
        // An invite matches no case above, so it has no goods or icon; the same Confirm handler
        // serves it under a different caption.
        var invite = mailType == MailTypes.ClanInvite;
        row.btnConfirm = Ui.Button(rect, "Claim", width - 196, 56, 180, 46,
            LocalizeManager.GetString(invite ? TextId.JoinClan : TextId.Claim), row.Confirm, size: 22);
        if (invite)
        {
            // Occupies heights 8 to 50, below the claim button's 56 to 102, so both fit in the
            // row's 110.
            row.btnCancel = Ui.Button(rect, "Decline", width - 196, 8, 180, 42, LocalizeManager.GetString(TextId.Decline), row.Cancel, size: 20);
        }
        return row;
    }

    private static Label Goods(RectTransform rect, string name, float x, Sprite icon)
    {
        Ui.Image(Ui.Box(rect, name + "Icon", x, 62, 36, 36), Color.White, icon).RaycastTarget = false;
        return Ui.Text(rect, name, x - 10, 18, 96, 40, "", 20, TextAnchor.MiddleCenter, ArtPalette.Ink);
    }
}
