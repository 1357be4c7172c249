/*
 * Makes a scrolling list and returns its scroll view and the content element that callers put
 * their rows in. The wheel and the two arrow buttons move the list through the same WheelScroll
 * component, so they share one scrolling path. The arrow buttons are siblings of the window,
 * outside its mask, and take 50 units from the requested width.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>A scrolling list of the clan screens: a clipped window, its content from the top, the wheel, and step buttons.</summary>
public static class ClanLists
{
    private const float StepButton = 44f;
    private const float StepShare = 0.8f;

    /// <summary>The content is as wide as the window less the step buttons; with rows it stacks them.</summary>
    public static (ScrollView Scroll, RectTransform Content) Make(RectTransform parent, string name, float x, float y, float width, float height, bool stacked)
    {
        var listWidth = width - StepButton - 6;
        var view = Ui.Panel(parent, name, x, y, listWidth, height, UiFace.Bar);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = UiSetup.CreateElement(parent.World, "Content", view.Transform);
        // Pinned to the window's top left corner, so growing content extends downwards. Its height
        // starts at 0: the layout group sizes it when stacked, otherwise the caller has to set it,
        // as for the chat.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(listWidth, 0);
        if (stacked)
        {
            var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
            rows.ResizeToContent = true;
            rows.Spacing = 6;
            rows.Padding = new Padding(0, 0, 6, 6);
        }
        scroll.Content = content;
        var wheel = view.GameObject.AddComponent<WheelScroll>();
        wheel.scroll = scroll;
        // Up and Down pass the same share with opposite signs, and sit level with the window's top
        // and bottom edges.
        Step(parent, name + "Up", x + listWidth + 6, y + height - StepButton, 90f, () => wheel.Step(StepShare));
        Step(parent, name + "Down", x + listWidth + 6, y, -90f, () => wheel.Step(-StepShare));
        return (scroll, content);
    }

    private static void Step(RectTransform parent, string name, float x, float y, float turn, Action onClick)
    {
        var button = Ui.Button(parent, name, x, y, StepButton, StepButton, "", onClick);
        // The pivot is moved to the centre so that the arrow turns in place; one picture then
        // serves both directions.
        var arrow = Ui.Image(Ui.PivotToCentre(Ui.Box(button.GetComponent<RectTransform>()!, "Arrow", 10, 12, 24, 24)), Color.White,
            Ui.Picture(parent.World, SpriteSetNames.arrowSprites));
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = turn;
    }
}
