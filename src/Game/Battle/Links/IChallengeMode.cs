using System.Numerics;

namespace Game.Battle.Links;

/// <summary>The running challenge: its boxes take the level's hit points.</summary>
public interface IChallengeMode
{
    /// <summary>The box hit points of the chosen challenge level.</summary>
    BigInteger CurrentBlockHp { get; }
}
