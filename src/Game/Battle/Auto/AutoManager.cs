using System.Numerics;
using Engine.Core;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Pets;
using Game.Core;
using Game.Data;

namespace Game.Battle.Auto;

/// <summary>
/// The lobby's idle auto-play area: its walls around the hero's view, the row of the current deck's skill icons,
/// waves of the current stage's boxes, each wave paid and saved once every box of it is back in its pool, strays
/// put back into the area, and a tip every ten seconds. It works whenever its object is active in the lobby;
/// opening the screen only shows its canvas.
/// </summary>
public sealed partial class AutoManager : SingletonComponent<AutoManager>, IBoxCounter, IWalledArea
{
    public const string UseAutoSkillIndex = "useAutoSkillIndex";
    public const int IconCount = Const.USE_SKILL_LENGTH;

    private readonly List<SkillIcon> _skillIconList = new();
    private readonly List<GameObject> _iconList = new();
    private bool _started;

    public Label? rewardText { get; set; }
    public Label? expRewardText { get; set; }
    public Label? mapTitle { get; set; }
    public Label? tipText { get; set; }

    /// <summary>The template of a filled icon (with its <see cref="SkillIcon"/>) and of an empty slot.</summary>
    public Prefab? skillBtn { get; set; }
    public Prefab? noneSkillBtn { get; set; }
    public RectTransform? skillIconsParentTf { get; set; }

    /// <summary>The large picture of the skill the auto-player fires, and its cooldown cover.</summary>
    public UiImage? activeSkillIcon { get; set; }
    public UiImage? activeSkillCollImage { get; set; }
    public Sprite? defaultSkillIconSprite { get; set; }

    public GameObject? WallLeft { get; set; }
    public GameObject? WallRight { get; set; }
    public GameObject? WallBottom { get; set; }
    public GameObject? WallTop { get; set; }

    /// <summary>The icons of filled slots, in slot order.</summary>
    public IReadOnlyList<SkillIcon> skillIconList => _skillIconList;

    /// <summary>Every icon of the row, filled and empty, in row order.</summary>
    public IReadOnlyList<GameObject> iconList => _iconList;

    /// <summary>The preference "useAutoSkillIndex": the deck slot whose skill the auto-player fires; written and saved at once.</summary>
    public int useAutoSkillIndex
    {
        get => Preferences?.GetInt(UseAutoSkillIndex, 0) ?? 0;
        set
        {
            if (Preferences is not { } prefs) return;
            prefs.SetInt(UseAutoSkillIndex, value);
            prefs.Save();
        }
    }

    private PreferenceStore? Preferences => World.Services.TryGet<PreferenceStore>(out var prefs) ? prefs : null;

    protected override void OnCreated()
    {
        var links = BattleLinks.Of(World);
        links.SetCounter(BoxCounterRank.Auto, this);
        links.AutoArea = this;
        var decks = DeckNotices.Of(World);
        decks.Listen(DeckRefresh.AutoIcons, SettingSkills);
        decks.ListenSkills(SettingSkills);
    }

    protected override void OnDestroyed()
    {
        var decks = DeckNotices.Of(World);
        decks.StopListening(SettingSkills);
        decks.StopListeningSkills(SettingSkills);
    }

    protected override void OnStart()
    {
        SetWallAndCharPos();
        SettingSkills();
        if (PetIngameManager.instance?.currentPet is { } pet)
        {
            pet.Ready();
            pet.Play();
        }
        StartRoutine(IeTips());
        StartRoutine(IeAreaCheck());
        _started = true;
        StartTimers();
    }

    protected override void OnShown()
    {
        if (_started) StartTimers();
    }

    // Hiding stopped every routine, a wave being spawned with them, so the flag cannot hold the clear for good.
    protected override void OnHidden() => isMakingBox = false;

    protected override void OnUpdate()
    {
        if (activeSkillCollImage is not null) activeSkillCollImage.FillAmount = SkillIcon.selectedSkillIcon?.coolDownImage?.FillAmount ?? 0f;
    }

    public bool TryGetWalls(out float left, out float right)
    {
        left = WallLeft?.Transform.Position.X ?? 0f;
        right = WallRight?.Transform.Position.X ?? 0f;
        return WallLeft is not null && WallRight is not null;
    }

    /// <summary>The walls around the hero camera's view and the hero on the floor.</summary>
    private void SetWallAndCharPos()
    {
        if (MainManager.Instance is not { } hero) return;
        var camera = hero.mainCamera;
        camera.Transform.LocalPosition = Vector2.Zero;
        Vector2 At(float x, float y) => camera.ViewportToWorldPoint(new Vector2(x, y));
        Place(WallTop, At(0.5f, 1.3f));
        Place(WallLeft, At(0f, 1f));
        Place(WallRight, At(1f, 1f));
        Place(WallBottom, At(0.5f, 0.15f));
        if (WallBottom is not null) hero.charactor.Position = WallBottom.Transform.Position;
    }

    private static void Place(GameObject? wall, Vector2 position)
    {
        if (wall is not null) wall.Transform.Position = position;
    }

    /// <summary>Rebuilds the icon row from the current deck: an icon per filled unlocked slot, empty ones up to five.</summary>
    public void SettingSkills()
    {
        if (activeSkillIcon is not null) activeSkillIcon.Sprite = defaultSkillIconSprite;
        for (var i = _iconList.Count - 1; i >= 0; i--)
        {
            _iconList[i].SetActive(false);
            _iconList[i].Destroy();
        }
        _iconList.Clear();
        _skillIconList.Clear();
        SkillIcon.selectedSkillIcon = null;
        var saved = useAutoSkillIndex;
        for (var slot = 0; slot < Math.Min(DataSkill.UnlockLevel, IconCount); slot++)
        {
            if (DataSkill.UsedSkillAt(DeckManager.deckIndex, slot) is not { } skill || skillBtn is null)
            {
                AddEmpty();
                continue;
            }
            var made = World.Instantiate(skillBtn, skillIconsParentTf?.Transform);
            _iconList.Add(made);
            var icon = made.GetComponent<SkillIcon>()!;
            icon.Init(skill, slot);
            icon.StartCoolDown();
            _skillIconList.Add(icon);
            if (slot == saved) ActiveIcon(slot);
        }
        while (_iconList.Count < IconCount) AddEmpty();
    }

    private void AddEmpty()
    {
        if (noneSkillBtn is null) return;
        _iconList.Add(World.Instantiate(noneSkillBtn, skillIconsParentTf?.Transform));
    }

    /// <summary>Makes the icon of the slot the one the auto-player fires, stores the slot, and shows its picture large.</summary>
    public void ActiveIcon(int slot)
    {
        if (slot != useAutoSkillIndex) useAutoSkillIndex = slot;
        SkillIcon? chosen = null;
        foreach (var icon in _skillIconList)
        {
            var on = icon.index == slot;
            icon.OnOff(on);
            if (on) chosen = icon;
        }
        SkillIcon.selectedSkillIcon = chosen;
        if (chosen is null) return;
        if (activeSkillIcon is not null) activeSkillIcon.Sprite = chosen.iconImage?.Sprite;
        if (activeSkillCollImage is not null) activeSkillCollImage.FillAmount = chosen.coolDownImage?.FillAmount ?? 0f;
    }
}
