using System.Numerics;
using Engine.Core;

namespace Game.Battle.Links;

/// <summary>The running challenge: its boxes take the level's hit points, its bosses lower and raise its score.</summary>
public interface IChallengeMode
{
    /// <summary>The box hit points of the chosen challenge level.</summary>
    BigInteger CurrentBlockHp { get; }

    /// <summary>What is left to deal; a write of zero or less in play clears the level.</summary>
    BigInteger score { get; set; }

    /// <summary>Lowers the score by a hit (raises it by a negative one), as a write of the score less the hit.</summary>
    void TakeScore(BigInteger d);

    /// <summary>Keeps a boss (the level's or a copy) so the end of the game can hide it.</summary>
    void Enlist(Component boss);
}
