using System.Numerics;

namespace Game.Battle.Links;

/// <summary>The training mode's damage meters; while one is live, boxes take no damage.</summary>
public interface ITrainingMeter
{
    void AddDamage(BigInteger d);
}
