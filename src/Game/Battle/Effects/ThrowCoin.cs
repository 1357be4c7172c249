using Engine.Core;

namespace Game.Battle.Effects;

/// <summary>Its animation calls <see cref="ThrowCoinToSky"/>: one unpooled coin per angle, which destroys itself when its life ends.</summary>
public sealed class ThrowCoin : Component
{
    public Transform? fromTransform { get; set; }

    /// <summary>Rotation angles in degrees, one coin each.</summary>
    public float[] targetDirs { get; set; } = [];

    public Prefab? coinObj { get; set; }

    public void ThrowCoinToSky()
    {
        if (coinObj is null) return;
        var from = (fromTransform ?? Transform).Position;
        foreach (var angle in targetDirs)
        {
            var coin = World.Instantiate(coinObj);
            coin.Transform.Position = from;
            coin.Transform.Rotation = angle;
        }
    }
}
