using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using static Game.Battle.Receivers.DamagedNames;

namespace Game.Battle.Receivers;

/// <summary>
/// The hit receiver on every target: turns an <see cref="Attack"/> contact into the final damage (death mark,
/// skill combinations remembered for a few seconds), hands it to the target's <see cref="IDamaged"/>, then shows
/// the number, spins and pushes the target and plays a hit sound.
/// </summary>
public class Damaged : Component, ITriggerEnterHandler
{
    public const string AnimReset = "reset";
    public const string AnimBlock = "block";
    public const int SoundPlain = 0, SoundCritical = 1, SoundMarked = 2;

    private static readonly Wait OneSecond = Wait.Seconds(1f);

    private BattleLinks? _links;

    public Deathmark? deathmark { get; private set; }
    public IDamaged? idam { get; private set; }
    protected Animator? anim { get; private set; }
    protected Rigidbody2D? rigid { get; private set; }
    public GenNumber? genNumber { get; private set; }

    /// <summary>Sound names of the hit kinds: plain, critical, on a marked target.</summary>
    public string[] audioHits { get; set; } = [];

    public SkillMemory skillDic { get; } = new();

    public Routine? checkCoroutine { get; private set; }

    public bool isDeathmark => deathmark is { GameObject.ActiveSelf: true };

    protected BattleLinks Links => _links ??= BattleLinks.Of(World);

    protected override void OnCreated()
    {
        idam = GetComponent<IDamaged>();
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody2D>();
        deathmark = GameObject.GetComponentInChildren<Deathmark>(includeHidden: true);
        genNumber = GameObject.GetComponentInChildren<GenNumber>(includeHidden: true);
    }

    /// <summary>Each showing starts with no mark, an empty memory and a new spin.</summary>
    protected override void OnShown()
    {
        anim?.Play(AnimReset);
        rigid?.AddTorque(Links.Random.Range(-30, 30));
        deathmark?.GameObject.SetActive(false);
        if (checkCoroutine is not null)
        {
            StopRoutine(checkCoroutine);
            skillDic.Clear();
        }
        checkCoroutine = StartRoutine(Decay());
    }

    private IEnumerator Decay()
    {
        while (true)
        {
            yield return OneSecond;
            skillDic.Tick();
        }
    }

    public void OnTriggerEnter(Collider2D other) => TriggerOn(other);

    public virtual void TriggerOn(Collider2D col)
    {
        if (col.GetComponent<Attack>() is { } attack) GetDamage(attack);
    }

    public virtual void TriggerOn(Attack? a)
    {
        if (a is not null) GetDamage(a);
    }

    public void InsertSkillDic(string name) => skillDic.Insert(name, name == SkillRow.Id(13) ? 4 : 2);

    public bool CheckSkillDic(string name) => skillDic.IsActive(name);

    /// <summary>Shows the mark unless the slot-0 rune forbids marks or the marking skill is not learned.</summary>
    public void CreateDeathMark()
    {
        var rune0 = RuneReader.Name(0);
        if (rune0 is RuneNameBigSkill or RuneNameNewContract || DataSkill.GetAt(5).CurrentLevel < 0) return;
        deathmark?.GameObject.SetActive(true);
    }

    /// <summary>The hit rule. The name is read afresh at each step: a multi-name hit registers its previous last name.</summary>
    public virtual void GetDamage(Attack a)
    {
        InsertSkillDic(a.skillname);
        var d = a.damage;
        var random = Links.Random;
        var marked = isDeathmark;
        if (marked) d = ApplyDeathMark(d, a.skillname, random);
        if (DataSkill.GetAt(5).CurrentLevel >= 1 && RuneMarks(a.skillname, random)) CreateDeathMark();
        d = ApplyCombination(d, a.skillname);
        if (a.skillname == SkillNameForBoxer) CreateDeathMark();
        if (GameObject.ActiveInHierarchy) PlayHitAnimation();
        if (idam is null) return;
        var shown = idam.OnDamaged(d);
        var died = idam.IsOutOfHp;
        genNumber?.gen(shown, a.isCri, died);
        rigid?.AddTorque(random.Range(-30f, 30f));
        rigid?.AddForce(KnockBack(a, random));
        if (GameObject.ActiveInHierarchy) PlayHit(marked ? SoundMarked : a.isCri ? SoundCritical : SoundPlain);
    }

    private BigInteger ApplyDeathMark(BigInteger d, string name, IRandomDraws random)
    {
        d = BigNumber.MultiplyByFloat(d, DataSkill.GetById(SkillNameDeathMark).CurrentDamage);
        if (name == SkillRow.Id(8)) d = BigNumber.MultiplyByFloat(d, RuneReader.Eff(0, name));
        if (name == SkillRow.Id(14)) d = BigNumber.MultiplyByFloat(d, RuneReader.Eff(0, SkillRow.Id(14)));
        if (!KeepsMark(name, random)) deathmark?.GameObject.SetActive(false);
        return d;
    }

    private static bool KeepsMark(string name, IRandomDraws random)
    {
        var rune3 = RuneReader.Name(3);
        var keepingRune = rune3 == SkillRow.Id(8) || rune3 == SkillRow.Id(16) || rune3 == SkillRow.Id(6)
            || rune3 == SkillRow.Id(13) || rune3 == SkillRow.Id(12);
        if (keepingRune && RuneReader.Roll(random, 3, name)) return true;
        return name == SkillRow.Id(9) && DataSkill.GetAt(9).ReinforceLevel >= 1;
    }

    // First success only; each try draws only when its rune is mounted.
    private static bool RuneMarks(string name, IRandomDraws random)
    {
        var rune1 = RuneReader.Name(1);
        if (rune1 == SkillRow.Id(8) && RuneReader.Roll(random, 1, name)) return true;
        if (RuneReader.Name(2) == SkillRow.Id(13) && RuneReader.Roll(random, 2, name)) return true;
        if (rune1 == SkillRow.Id(15) && RuneReader.Roll(random, 1, name)) return true;
        return rune1 == SkillRow.Id(12) && RuneReader.Roll(random, 1, name);
    }

    /// <summary>The first active branch of black hole, rift, poison cloud applies.</summary>
    private BigInteger ApplyCombination(BigInteger d, string name)
    {
        if (CheckSkillDic(SkillNameBlackHoll)) return BigNumber.MultiplyByFloat(d, SlotTwoFactor(BlackHoleRune(name)));
        if (CheckSkillDic(SkillNameRift)) return d * RiftFactor(RiftRune(name));
        if (CheckSkillDic(SkillRow.Id(13))) return BigNumber.MultiplyByFloat(d, RuneReader.Eff(3, SkillNamePoisionCloud2));
        return d;
    }

    /// <summary>The slot-2 rune a hit's name combines with while a black hole is active, or null for none.</summary>
    protected virtual string? BlackHoleRune(string name) => BlackHoleRuneOf(name);

    /// <summary>The slot-2 rune a hit's name combines with while a rift is active, or null for none.</summary>
    protected virtual string? RiftRune(string name) => RiftRuneOf(name);

    private static float SlotTwoFactor(string? runeId) => runeId is null ? 1f : RuneReader.Eff(2, runeId);

    /// <summary>A whole-number factor: each scaling truncates, so a rune factor below 2 leaves it at 1.</summary>
    private static BigInteger RiftFactor(string? runeId)
    {
        var m = BigInteger.One;
        if (runeId is not null) m = BigNumber.MultiplyByFloat(m, RuneReader.Eff(2, runeId));
        if (m != BigInteger.One && RuneReader.Name(0) == RuneNameBigSkill) m = BigNumber.MultiplyByFloat(m, RuneReader.Eff(0, RuneNameBigSkill));
        return m;
    }

    protected virtual void PlayHitAnimation() => anim?.Play(AnimBlock);

    private Vector2 KnockBack(Attack a, IRandomDraws random)
    {
        var v = a.vel;
        if (v == Vector2.Zero) return new Vector2(random.Range(-300f, 300f), random.Range(300f, 600f));
        if (a.isForce) return v * 100f;
        var s = Links.Hero?.CharactorScaleX ?? 1f;
        return new Vector2(s * v.X * -100f, v.Y * 100f);
    }

    private void PlayHit(int kind)
    {
        if (kind < audioHits.Length) EffectSound.Play(World, audioHits[kind]);
    }
}
