using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Battle.Effects;

/// <summary>
/// A damage number placed in a scene rather than pooled: the same layout at a spacing of 0.3, with unit glyph k
/// taken at list entry 10 + k whatever the language.
/// </summary>
public sealed class NewDamageNumber : Component
{
    public const float Spacing = 0.3f;
    public const string AnimReset = "reset";

    private readonly GlyphRow _row = new();

    public NumberGlyphs? Glyphs { get; set; }

    /// <summary>Sound name of a killing hit.</summary>
    public string audioDie { get; set; } = "";

    public IReadOnlyList<SpriteRenderer> childs => _row.Renderers;

    public Animator? anim { get; private set; }

    public string num => _row.Text;

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        _row.Collect(GameObject);
    }

    public void SetText(string str, bool isCri, bool isDie)
    {
        _row.Write(str);
        Layout(isCri, isDie);
    }

    public void SetText(long str, bool isCri, bool isDie)
    {
        _row.Write(str);
        Layout(isCri, isDie);
    }

    /// <summary>The whole part, as plain digits.</summary>
    public void SetText(decimal str, bool isCri, bool isDie)
    {
        _row.Write(decimal.Truncate(str));
        Layout(isCri, isDie);
    }

    public void AudioPlayDie() => EffectSound.Play(World, audioDie);

    /// <summary>Not pooled: only notes the call.</summary>
    public void Push() => Log.Info("Push");

    private void Layout(bool isCri, bool isDie)
    {
        anim?.Play(AnimReset);
        _row.Show(Spacing, Glyphs, NumberGlyphs.LetterUnits, isCri);
        if (isDie) AudioPlayDie();
    }
}
