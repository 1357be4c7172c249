using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>
/// A pooled damage number: digit glyphs in its child renderers, white or red for a critical hit. Never pushed back:
/// its ring pool hands it out again after ten further numbers.
/// </summary>
public sealed class DamageNumber : PoolableObject
{
    public const float Spacing = 0.25f;
    public const string AnimReset = "reset";

    private readonly List<SpriteRenderer> _childs = new();
    private char[] _text = new char[32];
    private int _length;
    private GlyphSlot[] _slots = [];

    public NumberGlyphs? Glyphs { get; set; }

    /// <summary>Sound name of a killing hit.</summary>
    public string audioDie { get; set; } = "";

    public IReadOnlyList<SpriteRenderer> childs => _childs;

    /// <summary>The decimal text shown.</summary>
    public string num => new(_text, 0, _length);

    protected override void OnCreated()
    {
        GameObject.GetComponentsInChildren(_childs, includeHidden: true);
        _childs.Remove(GetComponent<SpriteRenderer>()!);
        _slots = new GlyphSlot[_childs.Count];
    }

    public void SetText(BigInteger number, bool isCri, bool isDie)
    {
        int written;
        while (!number.TryFormat(_text, out written)) _text = new char[_text.Length * 2];
        _length = written;
        Layout(isCri, isDie);
    }

    public void SetText(string str, bool isCri, bool isDie)
    {
        if (_text.Length < str.Length) _text = new char[str.Length];
        str.CopyTo(0, _text, 0, str.Length);
        _length = str.Length;
        Layout(isCri, isDie);
    }

    private void Layout(bool isCri, bool isDie)
    {
        GetComponent<Animator>()?.Play(AnimReset);
        var used = DamageNumberLayout.Fill(_text.AsSpan(0, _length), Spacing, _slots);
        for (var i = 0; i < _childs.Count; i++)
        {
            var renderer = _childs[i];
            renderer.Enabled = i < used;
            if (i >= used) continue;
            var slot = _slots[i];
            renderer.Transform.LocalPosition = new Vector2(slot.X, 0f);
            if (Glyphs is not null) renderer.Sprite = slot.IsUnit ? Glyphs.Unit(slot.Unit, isCri) : Glyphs.Digit(slot.Digit, isCri);
        }
        if (isDie) AudioPlayDie();
    }

    public void AudioPlayDie()
    {
        if (audioDie != "" && World.Services.TryGet<IAudioOutput>(out var audio)) audio.PlaySound(audioDie);
    }
}
