using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Rendering.Cameras;
using Engine.Routines;
using Game.Battle.Effects;
using Game.Battle.Hero.Joystick;
using Game.Battle.Links;
using Game.Core;
using Game.Data;
using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Battle.Hero;

/// <summary>
/// The hero for the whole run: walks under the joystick, faces where it walks, punches while the attack button is
/// held, wears the equipped items and is reset at every mode start. A later copy is destroyed at once.
/// </summary>
public sealed partial class MainManager : SingletonComponent<MainManager>, IJoystickReceiver, IBattleHero
{
    public const string BodyName = "char";
    public const string CameraName = "Camera";
    public const float DefaultOrthographicSize = 5f;

    /// <summary>How far one punch carries the body forward, in world units.</summary>
    public const float StepDistance = 0.4f;

    /// <summary>Walking speed in world units per second.</summary>
    public float mSpeed { get; set; } = 6f;

    public Transform charactor { get; private set; } = null!;
    /// <summary>The body's, so the controller object and its camera stay put while the hero walks.</summary>
    public Rigidbody2D rigid { get; private set; } = null!;
    public Animator anim { get; private set; } = null!;
    public Camera mainCamera { get; private set; } = null!;

    /// <summary>The fragment spawner under the body, for the clips' <see cref="gen"/>.</summary>
    public GenFragment? genFragment { get; private set; }

    /// <summary>The effect above the hero that marks the iron-boom height.</summary>
    public Animator? split { get; set; }

    /// <summary>The icon of the normal-attack button.</summary>
    public Sprite? nomralAttackIcon { get; set; }

    public IHeroWardrobe? wardrobe { get; set; }
    public SpriteRenderer? mask { get; set; }
    public SpriteRenderer? gloveLeft { get; set; }
    public SpriteRenderer? gloveRight { get; set; }
    public SpriteRenderer? cape { get; set; }

    public bool isMoving { get; private set; }
    public bool isWheeling { get; private set; }
    public bool isFireWalking { get; private set; }

    /// <summary>A skill animation is playing; no other skill starts until its clip calls <see cref="SkillWaitEnd"/>.</summary>
    public bool isSKillWait { get; private set; }

    /// <summary>While set, the split effect stands 4 units up, at the controller object's own x.</summary>
    public bool IsIronBooming
    {
        get => _isIronBooming;
        set
        {
            if (split is not null) split.Transform.LocalPosition = new Vector2(Transform.Position.X, value ? IronBoomHeight : 0f);
            _isIronBooming = value;
        }
    }

    /// <summary>The preference "DmgNumGen": damage numbers and fragments on when 1, and when absent.</summary>
    public bool IsDamageNumberOn
    {
        get => DamageNumberSetting.IsOn(World);
        set => World.Services.Get<PreferenceStore>().SetInt(DamageNumberSetting.PrefKey, value ? 1 : 0);
    }

    public bool isGolem => anim.GetBool(animGloem);
    public float CharactorScaleX => charactor.LocalScale.X;
    public float CurrentAttackSpeed => anim.GetFloat(animAttackRate);

    /// <summary>The damage rule's reading of the equipped move speeds.</summary>
    public float MoveSpeed => HeroMoveSpeed.Sum();

    /// <summary>The attack speed of the stat points, set at reset and mode start.</summary>
    public static float StartAttackSpeed => DataPoint.CurrentAttackSpeed;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        BattleLinks.Of(World).Hero = this;
        charactor = GameObject.FindChild(BodyName)?.Transform ?? Transform;
        rigid = charactor.GameObject.GetComponent<Rigidbody2D>() ?? charactor.GameObject.AddComponent<Rigidbody2D>();
        anim = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        genFragment = charactor.GameObject.GetComponentInChildren<GenFragment>(includeHidden: true);
        CreateCameras();
        UpdateMask();
        UpdateGlove();
        UpdateCape();
        ResetAll();
        var decks = DeckNotices.Of(World);
        decks.Listen(DeckRefresh.HeroMask, UpdateMask);
        decks.Listen(DeckRefresh.HeroGlove, UpdateGlove);
        decks.Listen(DeckRefresh.HeroCape, UpdateCape);
        Notices.Of(World).Add<EquipmentChanged>(OnEquipmentChanged);
    }

    protected override void OnDestroyed()
    {
        var decks = DeckNotices.Of(World);
        decks.StopListening(UpdateMask);
        decks.StopListening(UpdateGlove);
        decks.StopListening(UpdateCape);
        Notices.Of(World).Remove<EquipmentChanged>(OnEquipmentChanged);
    }

    // The growth pages equip, release and break items down while the run-long hero waits in the lobby.
    private void OnEquipmentChanged(EquipmentChanged changed)
    {
        UpdateMask();
        UpdateGlove();
        UpdateCape();
    }

    /// <summary>The mode start: reset, every hero routine stopped, normal time, the ready pose.</summary>
    public void Init()
    {
        ResetAll();
        StopAllRoutines();
        World.Time.TimeScale = 1f;
        anim.SetFloat(animAttackRate, StartAttackSpeed);
        anim.SetBool(animGolemReinForced, IsGolemReinforced);
        anim.Play(animReady);
    }

    /// <summary>Back to standing still at normal size and time; running routines are left alone.</summary>
    public void ResetAll()
    {
        MoveEnd();
        NormalAttackEnd();
        anim.SetBool(animGloem, false);
        anim.SetBool(animGolemReinForced, IsGolemReinforced);
        anim.SetFloat(animAttackRate, StartAttackSpeed);
        ReleaseFocus();
        ResetTimeScale();
        anim.SetBool(animIronBoom, false);
        IsIronBooming = false;
        isWheeling = false;
        isFireWalking = false;
        SwitchSkillFormsOff();
        isSKillWait = false;
        anim.Play(animIdle);
        CharScaleTo(1f, 0f);
    }

    public void OnLeft() => MoveStart(-1);

    public void OnRight() => MoveStart(1);

    public void OnMiddle() => MoveEnd();

    /// <param name="dir">-1 walks left, +1 right.</param>
    public void MoveStart(int dir)
    {
        isMoving = true;
        charactor.LocalScale = new Vector2(-dir, 1f) * MathF.Abs(charactor.LocalScale.Y);
        rigid.Velocity = new Vector2(dir * mSpeed * HeroMoveSpeed.WalkFactor(), 0f);
    }

    public void MoveEnd()
    {
        isMoving = false;
        rigid.Velocity = Vector2.Zero;
    }

    public void NormalAttackStart() => anim.SetBool(animKeyForKeyDown, true);

    public void NormalAttackEnd() => anim.SetBool(animKeyForKeyDown, false);

    /// <summary>Moves the body forward (the way it faces) by the distance, at its size.</summary>
    public void StepForward(float distance)
    {
        var position = charactor.Position;
        charactor.Position = position with { X = position.X - distance * charactor.LocalScale.X };
    }

    public void SkillWaitStart() => isSKillWait = true;

    public void SkillWaitEnd() => isSKillWait = false;

    public void ChangeDamageNumEffectActive() => DamageNumberSetting.Toggle(World);

    /// <summary>Animation handler: a burst from the hero's fragment spawner.</summary>
    public void gen() => genFragment?.gen();

    /// <summary>Scales the body to the size over the seconds (0 or less: at once), keeping its facing throughout.</summary>
    public void CharScaleTo(float sizeTo, float timeLength)
    {
        StopRoutine(_charScaleCor);
        _charScaleCor = null;
        if (timeLength <= 0f) charactor.LocalScale = ScaleGoal(sizeTo);
        else _charScaleCor = StartRoutine(IeCharScaleTo(sizeTo, timeLength));
    }

    public AnimatorUpdateMode GetCurrentAnimationMode() => anim.UpdateMode;

    /// <summary>Slow motion towards the goal (the face moon's clip); the hero animates on unscaled time meanwhile.</summary>
    public void FaceMoonTimeLerp(float goal)
    {
        anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        if (FaceMoonControl is { } moon) moon.LerpTimeSpeed(goal);
        else World.Time.TimeScale = goal;
    }

    /// <summary>Normal time at once, and no slow motion to return to.</summary>
    public void ResetTimeScale()
    {
        anim.UpdateMode = AnimatorUpdateMode.Normal;
        if (FaceMoonControl is { } moon) moon.ResetTimeScale();
        else World.Time.TimeScale = 1f;
    }

    private FaceMoonController? FaceMoonControl => _faceMoon ??= GetComponent<FaceMoonController>();

    public void SetAnimUpdateMode(AnimatorUpdateMode mode) => anim.UpdateMode = mode;

    public void SetAnimUpdateModeToNormal() => SetAnimUpdateMode(AnimatorUpdateMode.Normal);

    public void SetAnimUpdateModeToUnscale() => SetAnimUpdateMode(AnimatorUpdateMode.UnscaledTime);

    public void UpdateMask()
    {
        if (mask is not null) mask.Sprite = wardrobe?.Mask(DataObtainMask.UsedMask(DeckManager.deckIndex));
    }

    public void UpdateGlove()
    {
        var sprite = wardrobe?.Glove(DataObtainGlove.UsedGlove(DeckManager.deckIndex));
        if (gloveLeft is not null) gloveLeft.Sprite = sprite;
        if (gloveRight is not null) gloveRight.Sprite = sprite;
    }

    public void UpdateCape()
    {
        if (cape is not null) cape.Sprite = wardrobe?.Cape(DataObtainCape.UsedCape(DeckManager.deckIndex));
    }

    // The goal follows the facing each frame, so a turn during the change keeps it; never past the goal.
    private IEnumerator IeCharScaleTo(float sizeTo, float timeLength)
    {
        var nowTime = 0f;
        while (nowTime < timeLength)
        {
            nowTime += Time.DeltaTime;
            charactor.LocalScale = Vector2.Lerp(charactor.LocalScale, ScaleGoal(sizeTo), MathF.Min(nowTime / timeLength, 1f));
            yield return null;
        }
        charactor.LocalScale = ScaleGoal(sizeTo);
        _charScaleCor = null;
    }

    private Vector2 ScaleGoal(float sizeTo) => new Vector2(charactor.LocalScale.X < 0f ? -1f : 1f, 1f) * sizeTo;

    private static bool IsGolemReinforced => IsReinforced(SkillRows.Golem);

    private const float IronBoomHeight = 4f;

    private bool _isIronBooming;
    private Routine? _charScaleCor;
    private FaceMoonController? _faceMoon;
}
