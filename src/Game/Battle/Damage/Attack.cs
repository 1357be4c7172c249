using System.Numerics;
using Engine.Core;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using Game.Social.Clan;

namespace Game.Battle.Damage;

/// <summary>
/// The hitting side of a contact: every read of <see cref="damage"/> computes one hit afresh (new crit roll and
/// spread) from the stat points, the skill, the equipped items, the runes, the clan flag and the clan raid.
/// Big-number products truncate at each step; the float factors are single precision in the order given.
/// </summary>
public class Attack : Component
{
    public const string RuneNameOverLookedForce = "overlookedForce";
    public const string RuneNameFightTime2 = "전투태세2";
    public const string RuneNameMadGolrem = "광폭한골렘";
    public const string RuneNameNewContract = "새로운계약";
    public const string SkillNameIronBoom = "Ironboom";
    public const string SkillNameMoneyBoom = "moneyBoom";
    public const string SkillNameFaceMoon = "faceMoon";

    // Skills of three or fewer seconds of cooldown get the quick-skill rune.
    private const float QuickSkillCooldown = 3f;
    private const float MoveSpeedShare = 0.125f;

    private BattleLinks? _links;

    /// <summary>Extra factor of a skill hit (a held punch's seconds + 1, or the rune power given to a made object).</summary>
    public float etc_rate { get; set; } = 1f;

    /// <summary>Working value of the last computation: the skill factor with its additions.</summary>
    public float damage_rate { get; protected set; } = 1f;

    /// <summary>The last computed hit was critical; read after <see cref="damage"/>.</summary>
    public bool isCri { get; protected set; }

    /// <summary>Knock-back uses <see cref="vel"/> unchanged instead of mirroring it by the hero's facing.</summary>
    public bool isForce { get; set; }

    /// <summary>The skill id of the hit, or "" for the normal attack.</summary>
    public string skillname { get; set; } = "";

    public Vector2 vel { get; set; }

    public DataObtainMask? dom { get; private set; }

    public DataObtainGlove? gloveDom { get; private set; }

    public DataObtainCape? capeDom { get; private set; }

    protected BattleLinks Links => _links ??= BattleLinks.Of(World);

    /// <summary>One hit's damage; sets <see cref="isCri"/>.</summary>
    public virtual BigInteger damage => BaseDamage();

    public void Hide() => GameObject.SetActive(false);

    protected override void OnCreated() => RefreshItems();

    private void RefreshItems()
    {
        var deck = DeckManager.deckIndex;
        dom = DataObtainMask.UsedMask(deck);
        gloveDom = DataObtainGlove.UsedGlove(deck);
        capeDom = DataObtainCape.UsedCape(deck);
    }

    /// <summary>The base computation for the current <see cref="skillname"/>.</summary>
    protected BigInteger BaseDamage()
    {
        RefreshItems();
        var sk = skillname;
        damage_rate = SkillRate(sk) + OverlookedForce(sk);
        var sums = ItemSums.Of(dom, gloveDom, capeDom);
        var c = sums.CriRate + (sk == SkillNameFaceMoon ? RuneReader.Eff(3, SkillNameFaceMoon) - 1f : 0f);
        var raid = Links.Raid;
        var random = Links.Random;
        isCri = false;
        BigInteger d;
        if (raid is null)
        {
            d = BigNumber.MultiplyByFloat(BigNumber.MultiplyByFloat(DataPoint.CurrentDamage, damage_rate), sums.Damage);
            if (random.Value <= c + DataPoint.CurrentCriRate)
            {
                d = BigNumber.MultiplyByFloat(d, sums.CriDamage * DataPoint.CurrentCriDamageLevel);
                isCri = true;
            }
        }
        else
        {
            d = BigNumber.MultiplyByFloat(BigNumber.MultiplyByFloat(BigNumber.one, raid.attackEff), sums.Damage * damage_rate);
            if (random.Value <= c)
            {
                d = BigNumber.MultiplyByFloat(d, sums.CriDamage);
                isCri = true;
            }
        }
        var f = SkillFactor(sk);
        var g = random.Range(0.9f, 1.1f);
        var n = RuneReader.Eff(0, RuneNameNewContract);
        f = IronBoom(f, sk, c + DataPoint.CurrentCriRate);
        var q = Links.Census?.isFlagIn == true ? Links.Clan?.flagDamage ?? ClanManager.flagDamage : 1f;
        return BigNumber.MultiplyByFloat(d, q * (n * ((g * f) * RuneReader.CoolEff)));
    }

    private float SkillRate(string sk)
    {
        if (sk == "") return 1f;
        var rate = (DataSkill.CheckById(sk) ? DataSkill.GetById(sk).CurrentDamage : 1f) * etc_rate;
        var dv = 0f;
        if (dom is not null && (sk == dom.Data.skillname || dom.isZ && sk == dom.DataForZ?.skillname)) dv = dom.DistinctValue;
        if (gloveDom is not null && (sk == gloveDom.Data.skillname || gloveDom.isZ && sk == gloveDom.DataForZ?.skillname))
            dv += gloveDom.DistinctValue;
        if (capeDom is not null && CapeSkills.Names(capeDom, dom, gloveDom, sk)) dv += capeDom.DistinctValue;
        return rate * (dv != 0f ? dv : 1f);
    }

    private static float OverlookedForce(string sk)
    {
        var b = RuneReader.Eff(1, RuneNameOverLookedForce) - 1f;
        if (b <= 0f) return 0f;
        if (sk == SkillRow.Id(17)) return SkillRow.IsLearned(4) ? b * DataSkill.GetAt(4).CurrentDamage : b;
        if (sk == SkillRow.Id(4)) return SkillRow.IsLearned(17) ? b * DataSkill.GetAt(17).CurrentDamage : b;
        return 0f;
    }

    // Steps of the skill-specific factor: live skill objects, wheel, move speed, quick skills, golem.
    private float SkillFactor(string sk)
    {
        var f = RuneReader.Eff(4, sk);
        var hero = Links.Hero;
        if (sk == SkillRow.Id(4))
        {
            f *= (RuneReader.Eff(3, sk) - 1f) * (Links.Census?.TornadoNumber ?? 0) + 1f;
        }
        else if (sk == SkillRow.Id(15))
        {
            f *= (RuneReader.Eff(3, sk) - 1f) * (Links.Census?.FirewalkNumber ?? 0) + 1f;
            if (hero?.isWheeling == true) f *= RuneReader.Eff(2, SkillRow.Id(17));
            f *= MoveSpeedFactor(hero);
        }
        else if (sk == SkillRow.Id(17))
        {
            f *= MoveSpeedFactor(hero);
        }
        if (DataSkill.CheckById(sk) && DataSkill.GetById(sk).CurrentCooldown <= QuickSkillCooldown) f *= RuneReader.Eff(2, RuneNameFightTime2);
        if (RuneReader.Name(2) == RuneNameMadGolrem && hero?.isGolem == true && sk == SkillRow.Id(8))
            f *= (RuneReader.Eff(2, RuneNameMadGolrem) - 1f) * (DataPoint.CurrentAttackSpeed - 1f) + 1f;
        return f;
    }

    private static float MoveSpeedFactor(IBattleHero? hero)
    {
        var s17 = SkillRow.Id(17);
        if (RuneReader.Name(1) != s17) return 1f;
        return RuneReader.Eff(1, s17) * ((hero?.MoveSpeed ?? 1f) - 1f) * MoveSpeedShare + 1f;
    }

    // Crit chance t above 100% turns into damage through the iron-boom runes.
    private static float IronBoom(float f, string sk, float t)
    {
        if (sk == SkillNameIronBoom)
        {
            var e3 = RuneReader.Eff(3, SkillNameIronBoom);
            if (e3 > 0f) f *= MathF.Max((t - 1f) * 100f * (e3 - 1f), 1f);
        }
        var e0 = RuneReader.Eff(0, SkillNameIronBoom);
        if (t > 1f && e0 - 1f > 0f) f *= MathF.Max((t - 1f) * (e0 - 1f) * 100f, 1f);
        return f;
    }
}
