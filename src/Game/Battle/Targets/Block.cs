using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Core;
using Game.Data;

namespace Game.Battle.Targets;

/// <summary>
/// A breakable box: pooled, with big-number hit points shown as damage-stage sprites. Placed by a mode through
/// <see cref="Gen(Vector2)"/>, broken by <see cref="DieByInGame"/>, returned by <see cref="Push"/>.
/// </summary>
public class Block : PoolableObject, IDamaged
{
    public const string AnimReset = "reset";
    

    protected BigInteger mHp = 50;
    protected BigInteger mMaxHp = 50;
    private BattleLinks? _links;

    /// <summary>Damage stages, entry 0 the undamaged look; at least one.</summary>
    public Sprite[] sprites { get; set; } = [];

    /// <summary>The item index whose mask or glove deals bonus damage to this kind; −1 matches nothing.</summary>
    public int AddDamageMaskNum { get; set; } = -1;

    public bool isMuckboCanEat { get; set; }

    /// <summary>This kind's multiplier of the stage's box hit points.</summary>
    public float HpRate { get; set; } = 1f;

    protected SpriteRenderer? sr { get; private set; }
    protected Animator? anim { get; private set; }
    protected Rigidbody2D? rigid { get; private set; }
    protected GenCoin? genCoin { get; private set; }
    protected BlockMake? blockMake { get; private set; }
    protected BlockDivide? blockDivide { get; private set; }
    protected BattleLinks Links => _links ??= BattleLinks.Of(World);

    public virtual BigInteger hp
    {
        get => mHp;
        set => SetHp(value);
    }

    public bool IsOutOfHp => hp <= 0;

    /// <summary>Setting the maximum also fills the hit points.</summary>
    public BigInteger maxhp
    {
        get => mMaxHp;
        set
        {
            mMaxHp = value;
            hp = value;
        }
    }

    /// <summary>The effective hit-point multiplier: ×10 for kinds of 20 or more on the game's last stage.</summary>
    public float pHpRate => HpRate >= 20f && Links.Mode?.IsLastStage() == true ? HpRate * 10f : HpRate;

    public bool IsShown => IsAlive && GameObject.ActiveInHierarchy;

    protected override void OnCreated()
    {
        sr = GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody2D>();
        genCoin = GameObject.GetComponentInChildren<GenCoin>(includeHidden: true);
        blockMake = GetComponent<BlockMake>();
        blockDivide = GetComponent<BlockDivide>();
    }

    protected override void OnShown()
    {
        hp = mMaxHp;
        anim?.Play(AnimReset);
    }

    /// <summary>The body, for pushes by dividers, makers and the launcher.</summary>
    public Rigidbody2D? Body => rigid;

    /// <summary>Stores the value and picks the sprite; the full test comes first so a box of 0 maximum stands until hit.</summary>
    protected void SetHp(BigInteger value)
    {
        mHp = value;
        var n = sprites.Length;
        if (mHp == mMaxHp)
        {
            ShowSprite(0);
            return;
        }
        if (mHp <= 0)
        {
            DieByInGame();
            return;
        }
        if (n == 0) return;
        var step = mMaxHp / n;
        for (var k = 1; k <= n; k++)
        {
            if (mHp > step * k) continue;
            ShowSprite(n - k);
            return;
        }
    }

    private void ShowSprite(int index)
    {
        if (sr is not null && index < sprites.Length) sr.Sprite = sprites[index];
    }

    /// <summary>The sprite stage shown now (−1 before any).</summary>
    public int SpriteStage => sr?.Sprite is { } shown ? Array.IndexOf(sprites, shown) : -1;

    /// <summary>Places a box for the running mode, with its hit points, and counts it.</summary>
    public virtual void Gen(Vector2 v)
    {
        if (Links.Challenge is not null) SetMaxHpByChallenge();
        else SetMaxHp();
        Transform.Position = v;
        blockMake?.StartMakeBlock();
        if (Links.FirstCounter() is { } counter) counter.boxCount += 1;
    }

    /// <summary>Places a box with the given hit points (the launcher); not counted.</summary>
    public virtual void Gen(Vector2 posV, BigInteger maxHp)
    {
        Transform.Position = posV;
        mMaxHp = maxHp;
        hp = maxHp;
        blockMake?.StartMakeBlock();
    }

    /// <summary>Places a training box of a challenge level; not counted.</summary>
    public virtual void Gen(Vector2 posV, int level)
    {
        Transform.Position = posV;
        SetMaxHpTraning(level);
        blockMake?.StartMakeBlock();
    }

    public virtual void SetMaxHpByChallenge() => maxhp = Links.Challenge?.CurrentBlockHp ?? mMaxHp;

    public virtual void SetMaxHp() => maxhp = BigNumber.MultiplyByFloat(DataMap.CurrentMap.CurrentStage.boxHp, pHpRate);

    public virtual void SetMaxHpTraning(int level) => maxhp = DataChallenge.BlockHp(level);

    /// <summary>Adds the equipped items' bonus for this kind; training feeds the meters and keeps the hit points.</summary>
    public virtual BigInteger OnDamaged(BigInteger d)
    {
        d = BigNumber.MultiplyByFloat(d, ItemBonus());
        if (Links.Training is { } training) training.AddDamage(d);
        else hp -= d;
        return d;
    }

    private float ItemBonus()
    {
        var deck = DeckManager.deckIndex;
        var capeAttribute = DataObtainCape.UsedCape(deck) is { } cape ? cape.Data.capeAttributeIndex : -1;
        var capeValue = DataObtainCape.UsedCape(deck)?.DistinctValue ?? 0f;
        var x = 0f;
        if (DataObtainMask.UsedMask(deck) is { } mask && Matches(mask.Index, mask.DataForZ?.index))
        {
            x = mask.DistinctValue;
            if (capeAttribute == CapeSkills.MaskAttribute) x += capeValue;
        }
        if (DataObtainGlove.UsedGlove(deck) is { } glove && Matches(glove.Index, glove.DataForZ?.index))
        {
            x += glove.DistinctValue;
            if (capeAttribute == CapeSkills.GloveAttribute) x += capeValue;
        }
        return x != 0f ? x : 1f;
    }

    private bool Matches(int index, int? zIndex) => index == AddDamageMaskNum || zIndex == AddDamageMaskNum;

    /// <summary>Breaks the box: splits it when it has a divider, then returns it.</summary>
    public virtual void DieByInGame()
    {
        if (!IsShown) return;
        blockDivide?.Divide();
        Push();
    }

    /// <summary>Returns the box without breaking it and uncounts it; a hidden box is left alone.</summary>
    public override void Push()
    {
        if (!IsShown) return;
        blockMake?.ClearMakeBlock();
        base.Push();
        if (Links.FirstCounter() is { } counter) counter.boxCount -= 1;
    }
}
