using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Lobby.UI;

/// <summary>
/// A number drawn as a row of glyph sprites, one renderer per character. Digits and the minus sign have glyphs;
/// any other character leaves its renderer hidden. A text longer than the renderers shows its last characters.
/// </summary>
public sealed class BitmapFont : Component
{
    public enum Align
    {
        left = 0,
        center = 1,
        right = 2,
    }

    /// <summary>The distance between neighbouring characters when right-aligned, in world units.</summary>
    public const float RightAlignedSpacing = 0.55f;

    public SpriteRenderer[] childs { get; set; } = [];

    /// <summary>Glyphs 0 to 9 are the digits, glyph 10 the minus sign.</summary>
    public IReadOnlyList<Sprite> glyphs { get; set; } = [];

    public string num { get; private set; } = "";
    public Align align { get; set; }

    public void SetText(string str)
    {
        num = str;
        Layout();
    }

    public void SetText(int str) => SetText(str.ToString(CultureInfo.InvariantCulture));

    private void Layout()
    {
        var shown = Math.Min(num.Length, childs.Length);
        var skipped = num.Length - shown;
        for (var j = 0; j < childs.Length; j++)
        {
            if (j >= shown)
            {
                childs[j].GameObject.SetActive(false);
                continue;
            }
            var k = shown - 1 - j;
            var renderer = childs[k];
            if (align == Align.right) renderer.Transform.LocalPosition = new Vector2(-RightAlignedSpacing * j, 0f);
            var glyph = GlyphOf(num[skipped + k]);
            renderer.Sprite = glyph;
            renderer.GameObject.SetActive(glyph is not null);
        }
    }

    private Sprite? GlyphOf(char c)
    {
        var entry = c switch
        {
            >= '0' and <= '9' => c - '0',
            '-' => 10,
            _ => -1,
        };
        return entry >= 0 && entry < glyphs.Count ? glyphs[entry] : null;
    }
}
