/*
 * Binds a swiper card to the DataSkill at its index and draws it from that record's current state.
 * SkillManager calls Init again after each change to levels, slots or decks, so the card watches
 * nothing itself. Selection only alters tint and touch handling, and Go passes a tap on to
 * SkillManager.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Lobby.Growth;

/// <summary>A card of the skill page: the skill's picture, name and level, its lock while not owned, its mark while in the current deck.</summary>
public sealed class SkillList : SwiperListBase
{
    /// <summary>The picture's tint on a card that is not the current one.</summary>
    public static readonly Color gray = Color.White.WithAlpha(0.25f);

    public RectTransform? rect { get; set; }
    public Label? levelText { get; set; }
    public GameObject? useMark { get; set; }
    public GameObject? lockMark { get; set; }
    public UiImage? skillIcon { get; set; }
    public DataSkill? data { get; private set; }

    public override void Init(int index)
    {
        base.Init(index);
        // Must be set before UpdateIcon, which reads it and does nothing while it is null.
        data = DataSkill.GetAt(index);
        UpdateIcon();
        // Level -1 means not owned, whereas 0 is already an owned level and shows as "Lv.0".
        if (data.CurrentLevel == -1)
        {
            Lock();
            // The trailing line break keeps the text at two lines, as on owned cards.
            SetLevelText(data.name + "\n");
        }
        else
        {
            SetLevelText(data.name + "\nLv." + data.CurrentLevel);
            Unlock();
        }
        useMark?.SetActive(DataSkill.UsedPos(data) != -1);
    }

    public void Lock() => lockMark?.SetActive(true);

    public void Unlock() => lockMark?.SetActive(false);

    /// <summary>
    /// Separate from Init so that SkillManager can redraw just the picture after a reinforcement.
    /// </summary>
    public void UpdateIcon()
    {
        if (skillIcon is not null && data is not null) skillIcon.Sprite = SkillPicture.Of(World, data);
    }

    public override void Select()
    {
        if (skillIcon is not null)
        {
            skillIcon.Color = Color.White;
            // The current card's picture takes no touches; Unselect turns them back on so a side
            // card can be tapped.
            skillIcon.RaycastTarget = false;
        }
        base.Select();
    }

    public override void Unselect()
    {
        if (skillIcon is not null)
        {
            skillIcon.Color = gray;
            skillIcon.RaycastTarget = true;
        }
        base.Unselect();
    }

    public override void Go()
    {
        Select();
        SkillManager.Instance?.Go(index);
    }

    protected override void OnUpdate() => EaseScaleTowardSelection();

    private void SetLevelText(string text)
    {
        if (levelText is not null) levelText.Text = text;
    }
}
