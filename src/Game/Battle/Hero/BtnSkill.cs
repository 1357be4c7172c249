using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;

namespace Game.Battle.Hero;

/// <summary>
/// One button of the in-play row: the normal attack (no skill) or one deck skill. A skill press starts the skill,
/// then the button shows a filling dial and takes no touch until its cooldown, in scaled seconds, has passed.
/// </summary>
public sealed class BtnSkill : Component
{
    public const int DashIndex = SkillRows.Dash, AttackSpeedIndex = SkillRows.AttackSpeed, FlagIndex = SkillRows.Flag;
    public const string SkillNameBaldo = "baldo", SkillNameAdogen = "adogen", SkillNameLaser = "laser", SkillNameDaggerStorm = "daggerstorm";
    private const float HeldScale = 0.9f, HeldRest = 0.92f, ReleasedScale = 1.1f, ReleasedRest = 1f, ScaleShare = 0.1f;

    private static BtnSkill? _lastSkill;

    private float _cooldownTime;
    private bool _isCool;
    private bool _isDown;
    private bool _isAnimating;

    /// <summary>The skill icon.</summary>
    public UiImage? inner { get; set; }

    /// <summary>The dark cover shown while cooling down.</summary>
    public GameObject? cooldown { get; set; }

    /// <summary>The dial whose fill shows the remaining cooldown.</summary>
    public UiImage? cooldown_in { get; set; }

    /// <summary>Makes the button touchable; off while cooling down.</summary>
    public TouchArea? col { get; set; }

    public DataSkill? data { get; private set; }

    public DataSkill? BtnSkillData => data;
    public bool IsCool => _isCool;
    public bool IsDown => _isDown;
    public float CooldownTime => _cooldownTime;

    /// <summary>The last skill button pressed, the dash excepted; absent once its scene is gone.</summary>
    public static BtnSkill? LastSkill => _lastSkill is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    protected override void OnCreated() => col ??= GetComponent<TouchArea>();

    /// <summary>Gives the button its skill; with none the whole button is hidden.</summary>
    public void Init(DataSkill? s)
    {
        data = s;
        if (s is null)
        {
            GameObject.SetActive(false);
            return;
        }
        if (inner is not null) inner.Sprite = SkillIcons?.Invoke(s);
    }

    /// <summary>The icon of a skill, normal or reinforced; given by the button's template from the scene's art.</summary>
    public Func<DataSkill, Sprite?>? SkillIcons { get; set; }

    public void OnTouchDown()
    {
        if (_isDown) return;
        _isDown = true;
        GameManager.Instance?.Vibrate();
        if (MainManager.Instance is { } hero) Press(hero);
        RestartAnim();
    }

    public void OnTouchUp()
    {
        if (!_isDown) return;
        _isDown = false;
        if (MainManager.Instance is { } hero) Release(hero);
        RestartAnim();
    }

    public void CooldownDec(float decRate)
    {
        if (data is not null) _cooldownTime += data.CurrentCooldown * decRate;
    }

    /// <summary>Touchable at once; the next frame ends the cooldown.</summary>
    public void CooldownClear()
    {
        if (cooldown_in is not null) cooldown_in.FillAmount = 0f;
        cooldown?.SetActive(false);
        if (col is not null) col.Enabled = true;
        _cooldownTime = float.MaxValue;
    }

    protected override void OnUpdate()
    {
        BtnAnim();
        if (_isCool)
        {
            if (cooldown_in is not null) cooldown_in.FillAmount = RemainingShare();
            _cooldownTime += Time.DeltaTime;
        }
        if (data is null || _cooldownTime <= data.CurrentCooldown) return;
        _cooldownTime = data.CurrentCooldown;
        if (cooldown_in is not null) cooldown_in.FillAmount = 0f;
        cooldown?.SetActive(false);
        if (col is not null) col.Enabled = true;
        _isCool = false;
    }

    private void Press(MainManager hero)
    {
        if (data is null)
        {
            hero.NormalAttackStart();
            return;
        }
        if (!hero.isSKillWait)
        {
            if (data.index != DashIndex) _lastSkill = this;
            hero.UseSkill(data);
            if (!RuneSkipsCooldown(data)) StartCooldown();
            return;
        }
        if (!hero.IsIronBooming) return;
        if (data.index != DashIndex) _lastSkill = this;
        if (data.index is DashIndex or AttackSpeedIndex or FlagIndex)
        {
            hero.UseSkill(data);
            StartCooldown();
            return;
        }
        // Two buttons fire a bullet instead, only with the iron-boom rune in their slot.
        var (kind, slot) = data.index switch
        {
            SkillRows.PoisonCloud => (1, 1),
            SkillRows.Onepun => (2, 2),
            _ => (0, -1),
        };
        if (slot < 0) return;
        var e = RuneReader.Eff(slot, SkillRow.Id(SkillRows.IronBoom)) - 1f;
        if (e <= 0f) return;
        hero.GenStartIronBullet(kind, e);
        StartCooldown();
    }

    // One draw, for the matching skill only: its rune in slot 1 may leave the button ready.
    private bool RuneSkipsCooldown(DataSkill skill)
    {
        var row = skill.id switch
        {
            SkillNameBaldo => SkillRows.Baldo,
            SkillNameAdogen => SkillRows.Adogen,
            SkillNameLaser => SkillRows.Laser,
            SkillNameDaggerStorm => SkillRows.DaggerStorm,
            _ => -1,
        };
        return row >= 0 && RuneReader.Roll(BattleLinks.Of(World).Random, 1, SkillRow.Id(row));
    }

    private void Release(MainManager hero)
    {
        if (data is null) hero.NormalAttackEnd();
        else if (data.index == SkillRows.Wheel) hero.WheelKeyUp();
        else if (data.index == SkillRows.Onepun) hero.OnepunKeyup();
    }

    private void StartCooldown()
    {
        cooldown?.SetActive(true);
        if (col is not null) col.Enabled = false;
        _cooldownTime = 0f;
        _isCool = true;
    }

    // A skill without cooldown shows an empty dial rather than 0/0.
    private float RemainingShare() => data is { CurrentCooldown: > 0f } s ? 1f - _cooldownTime / s.CurrentCooldown : 0f;

    // The press animation takes its first step at once and one more each frame, without a routine per press.
    private void RestartAnim()
    {
        _isAnimating = GameObject.ActiveInHierarchy;
        BtnAnim();
    }

    /// <summary>One step of the press animation: toward 0.9 while held (from 0.92 up), toward 1.1 after (up to 1).</summary>
    private void BtnAnim()
    {
        if (!_isAnimating) return;
        var x = Transform.LocalScale.X;
        _isAnimating = _isDown ? x >= HeldRest : x <= ReleasedRest;
        if (_isAnimating) Transform.LocalScale = Vector2.One * float.Lerp(x, _isDown ? HeldScale : ReleasedScale, ScaleShare);
    }
}
