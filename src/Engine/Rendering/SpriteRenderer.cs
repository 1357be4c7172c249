using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform while shown. Sprites are drawn by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then creation, lowest first. A negative scale on the transform or its parents
/// mirrors the sprite, as do the flip flags (about the pivot).
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Material? _material;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>This renderer's own material, made on first use; assign one to share it between renderers.</summary>
    public Material Material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    /// <summary>Creation order among the world's renderers.</summary>
    internal long Sequence { get; private set; }

    internal float Flash => _material?.GetFloat(Material.FlashAmount) ?? 0f;

    protected override void OnCreated() => Sequence = ComponentSet<SpriteRenderer>.Of(World).NextSequence();

    protected override void OnShown() => ComponentSet<SpriteRenderer>.Of(World).Add(this);

    protected override void OnHidden() => ComponentSet<SpriteRenderer>.Of(World).Remove(this);
}
