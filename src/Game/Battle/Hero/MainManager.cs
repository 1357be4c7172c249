using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Cameras;
using Game.Battle.Hero.Joystick;
using Game.Battle.Links;
using Game.Data;
using Game.Lobby.Growth;
using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Battle.Hero;

/// <summary>
/// The hero for the whole run: walks under the joystick, faces where it walks, punches while the attack button is
/// held, wears the equipped items and is reset at every mode start. A later copy is destroyed at once.
/// </summary>
public sealed class MainManager : SingletonComponent<MainManager>, IJoystickReceiver, IBattleHero
{
    public const string BodyName = "MainChar";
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

    public bool IsIronBooming { get; set; }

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
        mainCamera = GameObject.GetComponentInChildren<Camera>(includeHidden: true)
            ?? CameraRig.Create(World, CameraName, Transform);
        mainCamera.IsMain = true;
        UpdateMask();
        UpdateGlove();
        UpdateCape();
        ResetAll();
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
        World.Time.TimeScale = 1f;
        anim.UpdateMode = AnimatorUpdateMode.Normal;
        anim.SetBool(animIronBoom, false);
        IsIronBooming = false;
        isWheeling = false;
        isFireWalking = false;
        isSKillWait = false;
        anim.Play(animIdle);
        CharScaleTo(1f);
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

    /// <summary>Starts a deck skill; the skills' own behaviours are added with the skill catalogue.</summary>
    public void UseSkill(DataSkill skill) => SkillUsed?.Invoke(skill);

    /// <summary>Raised for every skill started, before its behaviour runs.</summary>
    public event Action<DataSkill>? SkillUsed;

    /// <summary>One punch of the normal attack, called by the punch clip: the body steps forward.</summary>
    public void Step() => StepForward(StepDistance);

    /// <summary>Moves the body forward (the way it faces) by the distance, at its size.</summary>
    public void StepForward(float distance)
    {
        var position = charactor.Position;
        charactor.Position = position with { X = position.X - distance * charactor.LocalScale.X };
    }

    public void SkillWaitStart() => isSKillWait = true;

    public void SkillWaitEnd() => isSKillWait = false;

    /// <summary>Puts the camera back at its rest position and size.</summary>
    public void ReleaseFocus()
    {
        mainCamera.Transform.LocalPosition = Vector2.Zero;
        mainCamera.OrthographicSize = DefaultOrthographicSize;
    }

    /// <summary>Scales the body to the size at once, keeping its facing.</summary>
    public void CharScaleTo(float sizeTo)
    {
        var facing = charactor.LocalScale.X < 0f ? -1f : 1f;
        charactor.LocalScale = new Vector2(facing, 1f) * sizeTo;
    }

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

    private static bool IsGolemReinforced => DataSkill.Count > GolemRow && DataSkill.GetAt(GolemRow).ReinforceLevel > 0;

    private const int GolemRow = 8;
}
