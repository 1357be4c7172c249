using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>
/// A pooled damage number: digit glyphs in its child renderers, white or red for a critical hit, with the
/// language's unit glyphs. Its "reset" clip hands it back to its ring pool when the number has faded; the ring
/// hands out a number still showing again after ten further numbers.
/// </summary>
public sealed class DamageNumber : PoolableObject
{
    public const float Spacing = 0.25f;
    public const string AnimReset = "reset";

    private readonly GlyphRow _row = new();

    public NumberGlyphs? Glyphs { get; set; }

    /// <summary>Sound name of a killing hit.</summary>
    public string audioDie { get; set; } = "";

    public IReadOnlyList<SpriteRenderer> childs => _row.Renderers;

    /// <summary>The decimal text shown.</summary>
    public string num => _row.Text;

    protected override void OnCreated() => _row.Collect(GameObject);

    public void SetText(BigInteger number, bool isCri, bool isDie)
    {
        _row.Write(number);
        Layout(isCri, isDie);
    }

    public void SetText(string str, bool isCri, bool isDie)
    {
        _row.Write(str);
        Layout(isCri, isDie);
    }

    private void Layout(bool isCri, bool isDie)
    {
        GetComponent<Animator>()?.Play(AnimReset);
        _row.Show(Spacing, Glyphs, Glyphs?.FirstUnit ?? NumberGlyphs.LetterUnits, isCri);
        if (isDie) AudioPlayDie();
    }

    public void AudioPlayDie() => EffectSound.Play(World, audioDie);
}
