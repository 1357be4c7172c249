using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Battle.Effects;

/// <summary>
/// The glyph renderers of a damage number and the decimal text they show, laid out by
/// <see cref="DamageNumberLayout"/>. Text is kept in a reused buffer, so showing a number allocates nothing.
/// </summary>
public sealed class GlyphRow
{
    private readonly List<SpriteRenderer> _renderers = new();
    private GlyphSlot[] _slots = [];
    private char[] _text = new char[32];
    private int _length;

    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    public string Text => new(_text, 0, _length);

    /// <summary>Takes every sprite renderer in the number's children, in hierarchy order, its own excluded.</summary>
    public void Collect(GameObject number)
    {
        number.GetComponentsInChildren(_renderers, includeHidden: true);
        if (number.GetComponent<SpriteRenderer>() is { } own) _renderers.Remove(own);
        _slots = new GlyphSlot[_renderers.Count];
    }

    public void Write(string text)
    {
        if (_text.Length < text.Length) _text = new char[text.Length];
        text.CopyTo(0, _text, 0, text.Length);
        _length = text.Length;
    }

    /// <summary>The number in plain decimal digits.</summary>
    public void Write<T>(T number) where T : ISpanFormattable
    {
        int written;
        while (!number.TryFormat(_text, out written, default, CultureInfo.InvariantCulture)) _text = new char[_text.Length * 2];
        _length = written;
    }

    /// <summary>Places and dresses the used renderers and disables the rest; unit glyph k is list entry <paramref name="firstUnit"/> + k.</summary>
    public void Show(float spacing, NumberGlyphs? glyphs, int firstUnit, bool isCri)
    {
        var used = DamageNumberLayout.Fill(_text.AsSpan(0, _length), spacing, _slots);
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            renderer.Enabled = i < used;
            if (i >= used) continue;
            var slot = _slots[i];
            renderer.Transform.LocalPosition = new Vector2(slot.X, 0f);
            if (glyphs is not null) renderer.Sprite = glyphs.Glyph(slot.IsUnit ? firstUnit + slot.Unit : slot.Digit, isCri);
        }
    }
}
