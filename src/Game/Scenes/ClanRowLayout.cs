/*
 * Builds the clan page's four kinds of row, for clans, members, contributions and chat lines. Each
 * factory measures the parent, makes a new element under it, adds the row's component and stores
 * the labels, images and buttons in that component's fields. The data labels start empty, so a row
 * shows no data until its component is filled. The clan, member and contribution rows get their
 * sized and faced root from Row, while a chat line sets up its own. Nothing is kept between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Social.Clan;

namespace Game.Scenes;

/// <summary>The clan page's rows, drawn at the width of the list they go into.</summary>
public sealed class ClanRowLayout : IClanRows
{
    public const float ClanRowHeight = 100f;
    public const float MemberRowHeight = 64f;
    public const float ContributeRowHeight = 56f;
    private static readonly Color RaidLine = new(255, 226, 150);

    /// <summary>
    /// Columns are placed from both edges, so only the name and message stretch with the list. At a
    /// width of 600 the name runs from 100 to 240, members from 250 to 370, raid damage from 375 to
    /// 485 and the join button from 492 to 588. Changing one offset means rechecking its
    /// neighbours.
    /// </summary>
    public ClanList ClanRow(Transform parent)
    {
        var width = WidthOf(parent);
        var rect = Row(parent, "ClanRow", width, ClanRowHeight, UiFace.Panel);
        var row = rect.GameObject.AddComponent<ClanList>();
        row.imageMark = Ui.Image(Ui.Box(rect, "Mark", 10, 10, 80, 80), Color.White);
        // The mark lies over the clickable row, so it must not catch the press itself.
        row.imageMark.RaycastTarget = false;
        row.textName = Ui.Text(rect, "Name", 100, 52, width - 460, 40, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        row.textMessage = Ui.Text(rect, "Message", 100, 8, width - 460, 44, "", 20, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        row.textMember = Ui.Text(rect, "Members", width - 350, 52, 120, 40, "", 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        row.textMinLevel = Ui.Text(rect, "MinLevel", width - 350, 8, 120, 44, "", 18, TextAnchor.MiddleCenter, ArtPalette.SteelDark);
        row.textCurrentRaidDamage = Ui.Text(rect, "RaidDamage", width - 225, 52, 110, 40, "", 22, TextAnchor.MiddleCenter, ArtPalette.RedDark);
        row.textRanking = Ui.Text(rect, "Ranking", width - 225, 8, 110, 44, "", 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var join = Ui.Button(rect, "Join", width - 108, 18, 96, 64, LocalizeManager.GetString(TextId.JoinClan), row.OnClickJoin, size: 24);
        row.btnJoin = join.GameObject;
        // The whole row opens the member list, while the join button on top keeps a handler of its
        // own.
        Clickable(rect, row.OnClickMemberList);
        return row;
    }

    /// <summary>
    /// Both component types are handled as ClanMemberList, so the same fields are filled whichever
    /// is chosen, and the flag changes only which component answers the clicks.
    /// </summary>
    public ClanMemberList MemberRow(Transform parent, bool forChangeOwner)
    {
        var width = WidthOf(parent);
        var rect = Row(parent, "MemberRow", width, MemberRowHeight, UiFace.PanelShaded);
        var row = forChangeOwner ? rect.GameObject.AddComponent<ClanMemberListForChangeOwner>() : rect.GameObject.AddComponent<ClanMemberList>();
        row.crown = Ui.Panel(rect, "Crown", 8, 16, 32, 32, UiFace.Badge).GameObject;
        var online = Ui.Image(Ui.Box(rect, "Online", 46, 26, 12, 12), ArtPalette.Green);
        online.RaycastTarget = false;
        row.isOnline = online.GameObject;
        row.textName = Ui.Text(rect, "Name", 64, 28, width - 170, 32, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        row.textContributeLevel = Ui.Text(rect, "Contribution", 64, 4, width - 170, 26, "", 18, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        var fire = Ui.Button(rect, "Fire", width - 96, 8, 88, 48, LocalizeManager.GetString(TextId.RemoveMember), row.OnClickFire, size: 20);
        row.btnFire = fire.GameObject;
        Clickable(rect, row.OnClick);
        return row;
    }

    public ClanContributeList ContributeRow(Transform parent)
    {
        var width = WidthOf(parent);
        var rect = Row(parent, "ContributeRow", width, ContributeRowHeight, UiFace.PanelShaded);
        var row = rect.GameObject.AddComponent<ClanContributeList>();
        // The box is 8 taller than the row, 64 against 56, which puts the centred rank 4 above the
        // row's middle.
        row.textRank = Ui.Text(rect, "Rank", 6, 0, 40, ContributeRowHeight + 8, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        row.textNickname = Ui.Text(rect, "Nickname", 50, 28, width - 58, 26, "", 20, TextAnchor.MiddleLeft, ArtPalette.Ink);
        row.textDamage = Ui.Text(rect, "Damage", 50, 4, width - 58, 24, "", 18, TextAnchor.MiddleRight, ArtPalette.RedDark);
        return row;
    }

    /// <summary>
    /// The line is 30 narrower than the list, and maxWidth is given that same figure. Keep the two
    /// in step.
    /// </summary>
    public ChatList ChatRow(Transform parent)
    {
        var width = WidthOf(parent);
        var rect = UiSetup.CreateElement(parent.GameObject.World, "ChatLine", parent);
        rect.SizeDelta = new Vector2(width - 30, ChatList.BaseHeight);
        var line = rect.GameObject.AddComponent<ChatList>();
        line.rect = rect;
        line.back = Ui.Image(rect, Color.White, Ui.Picture(rect.World, SpriteSetNames.uiPanelSprites));
        line.back.RaycastTarget = false;
        // The area is stretched over the line and inset by 14 at the sides and 8 at top and
        // bottom, so the text keeps its margins when the line changes size.
        var inner = Ui.Area(rect, "Text", Vector2.Zero, Vector2.One);
        inner.OffsetMin = new Vector2(14, 8);
        inner.OffsetMax = new Vector2(-14, -8);
        line.innerText = Ui.Text(inner, "Caption", Vector2.Zero, Vector2.One, 22f, ArtPalette.Ink);
        line.innerText.Alignment = TextAnchor.UpperLeft;
        line.innerText.Wrap = false;
        line.damageColor = RaidLine;
        line.maxWidth = width - 30;
        // This hands over the method itself. No name label exists until the line calls it with a
        // parent.
        line.nameTemplate = NameLabel;
        return line;
    }

    private static Label NameLabel(Transform parent)
    {
        var rect = UiSetup.CreateElement(parent.GameObject.World, "ChatName", parent);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-30, ChatList.NameHeight - 5);
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Color = ArtPalette.Gold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// The face goes on here, before the caller reaches Clickable, which looks for the image on the
    /// same element.
    /// </summary>
    private static RectTransform Row(Transform parent, string name, float width, float height, UiFace face)
    {
        var rect = UiSetup.CreateElement(parent.GameObject.World, name, parent);
        rect.SizeDelta = new Vector2(width, height);
        Ui.Face(rect, face);
        return rect;
    }

    /// <summary>
    /// Expects an element that already carries its UiImage, which becomes the graphic the button
    /// acts on.
    /// </summary>
    private static void Clickable(RectTransform rect, Action onClick)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = rect.GetComponent<UiImage>();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>
    /// A parent with no RectTransform, or with a width of zero or less, gives 600, since a null
    /// also fails the "&gt; 0" test. The width is read once, so the list must have its size before
    /// rows are added, and a later resize does not move their columns.
    /// </summary>
    private static float WidthOf(Transform parent) => parent.GameObject.GetComponent<RectTransform>()?.SizeDelta.X is > 0 and var x ? x : 600f;
}
