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

    /// <summary>Keeps a boss (the level's or a copy) so the end of the game can hide it.</summary>
    void Enlist(Component boss);
}
