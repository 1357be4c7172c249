/*
 * Steps a pop-up through its pages by one index: Init enables the canvas at page 0, Next advances,
 * and Close hides it and rewinds to 0. Show redraws from that index, so it runs after each change
 * that leaves the pop-up open.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Social.Clan;

/// <summary>The six-page clan tip pop-up: a title, a picture and a text per page; "next" on the last page closes it.</summary>
public sealed class ClanTip : Component
{
    public const int PageCount = 6;

    public Canvas? canvas { get; set; }
    public Label? title { get; set; }
    public Label? content { get; set; }
    public UiImage? image { get; set; }
    public Sprite?[] imgArray { get; set; } = new Sprite?[PageCount];
    public int currentIndex { get; private set; }

    public bool IsOpen => canvas is { Enabled: true };

    public void Init()
    {
        if (canvas is not null) canvas.Enabled = true;
        currentIndex = 0;
        Show();
    }

    public void Next()
    {
        currentIndex++;
        // From page 5 the index becomes 6, which has no page, so this closes before Show can use
        // it.
        if (currentIndex >= PageCount)
        {
            Close();
            return;
        }
        Show();
    }

    public void Close()
    {
        if (canvas is not null) canvas.Enabled = false;
        currentIndex = 0;
    }

    /// <summary>
    /// Relies on consecutive text ids: page 3 reads ClanTipTitle0 + 3.
    /// </summary>
    public static int GetTitleString(int index) => TextId.ClanTipTitle0 + index;

    public static int GetContextString(int index) => TextId.ClanTipText0 + index;

    private void Show()
    {
        if (title is not null) title.Text = LocalizeManager.GetString(GetTitleString(currentIndex));
        if (content is not null) content.Text = LocalizeManager.GetString(GetContextString(currentIndex));
        // With a shorter imgArray, the previous picture stays; a null entry is still assigned.
        if (image is not null && currentIndex < imgArray.Length) image.Sprite = imgArray[currentIndex];
    }
}
