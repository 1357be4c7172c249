using System.Numerics;
using Engine.Core;

namespace Game.Boot;

/// <summary>
/// A drop-down whose first entry among its siblings is the selected one. Open, every entry shows, stacked down
/// from the top; closed, only the first. Choosing on the open list selects and closes; on the closed list it opens.
/// </summary>
public abstract class DropDownPanel<TButton> : Component where TButton : DropDownButton
{
    /// <summary>Height of one entry in canvas units.</summary>
    public float rowHeight { get; set; } = 60f;

    public List<TButton> btnList { get; } = new();

    public bool isActive { get; private set; } = true;

    protected void Choose(TButton btn, Action select)
    {
        if (isActive)
        {
            foreach (var one in btnList) one.arrowObj?.SetActive(false);
            btn.Transform.SetAsFirstSibling();
            btn.arrowObj?.SetActive(true);
            select();
        }
        ActivePanel();
    }

    public void ActivePanel()
    {
        isActive = !isActive;
        foreach (var one in btnList)
        {
            var place = one.Transform.SiblingIndex;
            one.GameObject.SetActive(isActive || place == 0);
            one.Rect.AnchoredPosition = new Vector2(0, -place * rowHeight);
        }
    }
}
