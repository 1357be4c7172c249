using System.Numerics;
using Engine.Core;
using Game.Battle.Links;
using Game.Core;

namespace Game.Battle.Bosses;

/// <summary>Splits a dying boss into copies prepared when it was placed, each with a share of its maximum hit points.</summary>
public sealed class BossDivide : Component
{
    public const int MaxDivideCount = 4;

    /// <summary>The share of the parent's maximum each copy gets, by the number of copies (entry 0 unused).</summary>
    public static readonly float[] divideHp = [1f, 1f, 0.5f, 0.4f, 0.3f];

    private Boss? _boss;

    /// <summary>The template the copies are made from.</summary>
    public Prefab? copyTemplate { get; set; }

    /// <summary>Copies made; held to 1..4, the shares the table has.</summary>
    public int divideCount { get; set; } = 1;

    public Boss[] divideBoss { get; private set; } = [];

    private int Count => Math.Clamp(divideCount, 1, MaxDivideCount);

    private BigInteger CopyHp => BigNumber.MultiplyByFloat(Parent.maxhp, divideHp[Count]);

    private Boss Parent => _boss ??= GetComponent<Boss>()!;

    public BigInteger DividedBossAllHp => CopyHp * Count;

    public void DivideReady()
    {
        if (!Parent.IsShown || copyTemplate is null) return;
        divideBoss = new Boss[Count];
        for (var i = 0; i < divideBoss.Length; i++)
        {
            var copy = World.Instantiate(copyTemplate);
            copy.SetActive(false);
            divideBoss[i] = copy.GetComponent<Boss>()!;
        }
    }

    public void Divide()
    {
        if (!Parent.IsShown || divideBoss.Length == 0) return;
        var random = BattleLinks.Of(World).Random;
        var hp = CopyHp;
        foreach (var copy in divideBoss)
        {
            copy.Gen(Transform.Position, hp);
            copy.GameObject.SetActive(true);
            copy.rigid?.AddForce(new Vector2(random.Range(-400, 400), random.Range(150, 600)));
        }
    }
}
