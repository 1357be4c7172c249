/*
 * Holds the shared colours of the painted art and the helpers that derive others from them. Hue
 * turns any integer into one of the listed hues, while Darker and Lighter blend a colour towards
 * Ink or White. Changing Ink or White therefore also shifts the shades derived from them.
 */
using Engine.Rendering;

namespace Game.Art;

/// <summary>The one small palette every painted sprite takes its colours from.</summary>
public static class ArtPalette
{
    public static readonly Color Ink = new(30, 26, 43);
    public static readonly Color White = new(250, 248, 240);
    public static readonly Color Cream = new(255, 236, 196);
    public static readonly Color Wood = new(204, 138, 66);
    public static readonly Color WoodDark = new(140, 84, 40);
    public static readonly Color Steel = new(150, 160, 178);
    public static readonly Color SteelDark = new(88, 96, 116);
    public static readonly Color Charcoal = new(58, 58, 74);
    public static readonly Color Red = new(226, 72, 62);
    public static readonly Color RedDark = new(150, 36, 40);
    public static readonly Color Orange = new(244, 146, 48);
    public static readonly Color Gold = new(246, 198, 52);
    public static readonly Color GoldDark = new(184, 126, 22);
    public static readonly Color Green = new(80, 186, 94);
    public static readonly Color GreenDark = new(38, 118, 62);
    public static readonly Color Teal = new(48, 184, 180);
    public static readonly Color Blue = new(64, 130, 226);
    public static readonly Color BlueDark = new(36, 70, 150);
    public static readonly Color Purple = new(140, 92, 214);
    public static readonly Color Pink = new(240, 120, 176);
    public static readonly Color Skin = new(242, 200, 160);
    public static readonly Color Shadow = new(0, 0, 0, 70);
    public static readonly Color Glint = new(255, 255, 255, 150);

    /// <summary>Distinct hues for telling kinds apart (masks, pets, runes...), taken round-robin.</summary>
    public static readonly Color[] Hues = { Red, Blue, Green, Gold, Purple, Teal, Orange, Pink, Steel, WoodDark };

    /// <summary>
    /// C# remainders keep the sign of the dividend, so the length is added before the second
    /// remainder. With ten hues, -1 gives -1, then 9, which is WoodDark; 12 gives 2, which is
    /// Green.
    /// </summary>
    public static Color Hue(int index) => Hues[((index % Hues.Length) + Hues.Length) % Hues.Length];

    /// <summary>
    /// Only the colour channels shift: the alpha is put back after the blend, so a translucent
    /// colour such as Shadow stays as translucent as it was.
    /// </summary>
    public static Color Darker(Color color, float amount = 0.35f) => Color.Lerp(color, Ink, amount) with { A = color.A };

    public static Color Lighter(Color color, float amount = 0.35f) => Color.Lerp(color, White, amount) with { A = color.A };
}
