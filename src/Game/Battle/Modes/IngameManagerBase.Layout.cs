using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Battle.Hero;
using Game.Core;
using Game.Data;

namespace Game.Battle.Modes;

public abstract partial class IngameManagerBase
{
    public const int ButtonCount = 6;
    private const float ButtonShare = 0.2f;

    private BtnSkill?[] _btnSkills = new BtnSkill?[ButtonCount];

    public GameObject? WallLeft { get; set; }
    public GameObject? WallRight { get; set; }
    public GameObject? WallBottom { get; set; }
    public GameObject? WallTop { get; set; }

    /// <summary>Parent of the button row.</summary>
    public RectTransform? keyWrap { get; set; }

    /// <summary>The button template copied for each button.</summary>
    public Prefab? btnSkill { get; set; }

    /// <summary>Entry 0 is the normal attack; entry i the skill of deck slot <c>UnlockLevel − i</c>, or empty.</summary>
    public IReadOnlyList<BtnSkill?> BtnSkills => _btnSkills;

    /// <summary>The x of the side walls' positions (their inner edges); false when the mode has either missing.</summary>
    public bool TryGetWalls(out float left, out float right)
    {
        left = WallLeft?.Transform.Position.X ?? 0f;
        right = WallRight?.Transform.Position.X ?? 0f;
        return WallLeft is not null && WallRight is not null;
    }

    /// <summary>The walls at the edges of the hero camera's view and the hero on the floor line.</summary>
    protected virtual void SetWallAndCharPos()
    {
        if (MainManager.Instance is not { } hero) return;
        var camera = hero.mainCamera;
        Vector2 At(float x, float y) => camera.ViewportToWorldPoint(new Vector2(x, y));
        // The side walls stand in from the edges on a notched screen.
        var side = DeviceManager.deviceIsIphoneX ? 0.05f : 0f;
        Place(WallTop, At(0.5f, 1.1f));
        Place(WallLeft, At(side, 0.5f));
        Place(WallRight, At(1f - side, 0.5f));
        Place(WallBottom, At(0.5f, 0.2f));
        hero.charactor.Position = At(0.5f, 0.2f);
    }

    /// <summary>The button row: the attack button in the right fifth, the deck's slots leftwards from it.</summary>
    protected virtual void SetUiPos()
    {
        _btnSkills = new BtnSkill?[ButtonCount];
        if (btnSkill is null || keyWrap is null) return;
        var attack = MakeButton(0);
        if (attack.inner is not null) attack.inner.Sprite = MainManager.Instance?.nomralAttackIcon;
        _btnSkills[0] = attack;
        var unlocked = DataSkill.UnlockLevel;
        for (var i = 1; i <= unlocked && i < ButtonCount; i++)
        {
            if (DataSkill.UsedSkillAt(DeckManager.deckIndex, unlocked - i) is not { } skill) continue;
            var button = MakeButton(i);
            button.Init(skill);
            _btnSkills[i] = button;
        }
    }

    private BtnSkill MakeButton(int entry)
    {
        var made = World.Instantiate(btnSkill!, keyWrap!.Transform);
        var rect = made.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(1f - ButtonShare * (entry + 1), 0f);
        rect.AnchorMax = new Vector2(1f - ButtonShare * entry, 1f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return made.GetComponent<BtnSkill>()!;
    }

    protected static void Place(GameObject? wall, Vector2 position)
    {
        if (wall is not null) wall.Transform.Position = position;
    }
}
