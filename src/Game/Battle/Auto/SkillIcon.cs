using Engine.Core;
using Engine.UI;
using Game.Battle.Hero;
using Game.Data;
using Game.Lobby.Growth;

namespace Game.Battle.Auto;

/// <summary>
/// The idle auto-play screen's icon of one deck skill: a click makes it the skill the auto-player fires, and it runs
/// that skill's cooldown in scaled seconds. The chosen icon shows its selection and cannot be clicked again.
/// </summary>
public sealed class SkillIcon : Component
{
    private static SkillIcon? _selectedSkillIcon;

    /// <summary>The icon whose skill the auto-player fires; none at start and once its screen is gone.</summary>
    public static SkillIcon? selectedSkillIcon
    {
        get => _selectedSkillIcon is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;
        set => _selectedSkillIcon = value;
    }

    public UiImage? iconImage { get; set; }

    /// <summary>The cooldown cover, drawn by its fill.</summary>
    public UiImage? coolDownImage { get; set; }

    /// <summary>Shown while this icon is the chosen one.</summary>
    public GameObject? selectAnim { get; set; }

    /// <summary>The deck slot (0 to 4) the icon stands for.</summary>
    public int index { get; private set; }

    public DataSkill? linkedDs { get; private set; }

    public Button? button { get; private set; }

    /// <summary>Seconds of cooldown passed.</summary>
    public float cooldownTime { get; private set; }

    public bool isCool { get; private set; }

    public void Init(DataSkill ds, int slot)
    {
        linkedDs = ds;
        if (iconImage is not null) iconImage.Sprite = SkillPicture.Of(World, ds);
        index = slot;
    }

    protected override void OnCreated() => button = GetComponent<Button>();

    protected override void OnStart() => button?.OnClick.AddListener(Choose);

    protected override void OnUpdate()
    {
        if (linkedDs is null) return;
        var cooldown = linkedDs.CurrentCooldown;
        if (isCool)
        {
            // Never 0/0: a skill without cooldown shows an empty cover.
            if (coolDownImage is not null) coolDownImage.FillAmount = cooldown > 0f ? 1f - cooldownTime / cooldown : 0f;
            cooldownTime += Time.DeltaTime;
        }
        if (cooldownTime < cooldown) return;
        isCool = false;
        cooldownTime = 0f;
    }

    /// <summary>The chosen icon cannot be clicked; its selection shows.</summary>
    public void OnOff(bool isOn)
    {
        if (button is not null) button.Interactable = !isOn;
        selectAnim?.SetActive(isOn);
    }

    /// <summary>Fires the skill and starts the cooldown; nothing while cooling down.</summary>
    public void UseSkill()
    {
        if (isCool || linkedDs is null) return;
        isCool = true;
        MainManager.Instance?.UseSkill(linkedDs);
    }

    public void StartCoolDown() => isCool = true;

    /// <summary>Releases what a held skill needs released: the normal attack, the wheel or the charged punch.</summary>
    public void OnTouchUp()
    {
        if (MainManager.Instance is not { } hero) return;
        switch (linkedDs?.index)
        {
            case null:
                hero.NormalAttackEnd();
                break;
            case SkillRows.Wheel:
                hero.WheelKeyUp();
                break;
            case SkillRows.Onepun:
                hero.OnepunKeyup();
                break;
        }
    }

    private void Choose()
    {
        selectedSkillIcon?.OnTouchUp();
        AutoManager.Instance?.ActiveIcon(index);
    }

    internal static void Unload() => _selectedSkillIcon = null;
}
