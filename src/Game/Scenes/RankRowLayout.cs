/*
 * Makes the pieces of the personal ranking list on request: a player's row, a rank header, and a
 * container that stacks rows. Each method reads the parent's width, creates an element of that
 * width under it, and returns the attached component with empty texts for the caller to fill.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Social.Rankings;

namespace Game.Scenes;

/// <summary>The personal ranking's rows, rank headers and group containers, at the width of the list.</summary>
public sealed class RankRowLayout : IRankRows
{
    public const float RowHeight = 64f, HeaderHeight = 44f;
    private static readonly Color OthersTint = new(214, 206, 188);

    public Top100User UserRow(Transform parent)
    {
        var width = WidthOf(parent);
        var rect = Sized(parent, "PlayerRow", width, RowHeight);
        var row = rect.GameObject.AddComponent<Top100User>();
        row.back = Ui.Face(rect, UiFace.Panel);
        row.back.Color = OthersTint;
        // The 52-unit mark is centred in the 64-high row, with 6 above and below.
        row.maskIcon = Ui.Image(Ui.Box(rect, "Mark", 12, 6, 52, 52), Color.White);
        row.maskIcon.RaycastTarget = false;
        // Positions follow the row's width. At 1000 the nickname runs from 80 to 800 and the level
        // from 810 to 980, so the two can't overlap.
        row.nickname = Ui.Text(rect, "Nickname", 80, 0, width - 280, RowHeight, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        row.userLevel = Ui.Text(rect, "Level", width - 190, 0, 170, RowHeight, "", 24, TextAnchor.MiddleRight, ArtPalette.SteelDark);
        row.button = rect.GameObject.AddComponent<Button>();
        // The button shares the background that carries the tint, so both act on the same image.
        row.button.TargetGraphic = row.back;
        return row;
    }

    public Top100Rank RankHeader(Transform parent)
    {
        var width = WidthOf(parent);
        var rect = Sized(parent, "RankHeader", width, HeaderHeight);
        var header = rect.GameObject.AddComponent<Top100Rank>();
        header.uiText = Ui.Text(rect, "Text", 14, 0, width - 28, HeaderHeight, "", 26, TextAnchor.MiddleLeft, ArtPalette.GoldDark);
        return header;
    }

    public Top100GridWrap GridWrap(Transform parent)
    {
        // Starts at height 0 because the layout group below resizes it to its content, so an empty
        // group adds no rows' height.
        var rect = Sized(parent, "Group", WidthOf(parent), 0);
        var rows = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.ResizeToContent = true;
        rows.Spacing = 4;
        return rect.GameObject.AddComponent<Top100GridWrap>();
    }

    private static RectTransform Sized(Transform parent, string name, float width, float height)
    {
        var rect = UiSetup.CreateElement(parent.GameObject.World, name, parent);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// Falls back to 900 only when the parent has no RectTransform. A width of 0 is returned as it
    /// is, and would make the offsets computed from it negative.
    /// </summary>
    private static float WidthOf(Transform parent) => parent.GameObject.GetComponent<RectTransform>()?.SizeDelta.X ?? 900f;
}
