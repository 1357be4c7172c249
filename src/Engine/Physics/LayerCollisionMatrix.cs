namespace Engine.Physics;

/// <summary>Which pairs of object layers (0..31) touch, both for solid contacts and for triggers. All pairs do by default.</summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_masks, uint.MaxValue);

    /// <summary>Raised when a pair changes, so live contacts can be filtered again.</summary>
    internal event Action? Changed;

    public bool Collides(int layerA, int layerB) => (_masks[Checked(layerA)] & (1u << Checked(layerB))) != 0;

    public void SetCollides(int layerA, int layerB, bool collides)
    {
        Checked(layerA);
        Checked(layerB);
        if (Collides(layerA, layerB) == collides) return;
        if (collides)
        {
            _masks[layerA] |= 1u << layerB;
            _masks[layerB] |= 1u << layerA;
        }
        else
        {
            _masks[layerA] &= ~(1u << layerB);
            _masks[layerB] &= ~(1u << layerA);
        }
        Changed?.Invoke();
    }

    private static int Checked(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
