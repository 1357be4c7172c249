/*
 * Keeps the start-up colours as shared read-only values, given as red, green and blue from 0 to
 * 255 with an optional fourth number for opacity, so that one change here reaches each screen that
 * uses the name.
 */
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The few colours every start-up screen is drawn with.</summary>
public static class Palette
{
    public static readonly Color Night = new(24, 28, 48);
    public static readonly Color Dusk = new(52, 44, 92);
    public static readonly Color Panel = new(36, 40, 66, 235);
    public static readonly Color PanelEdge = new(92, 100, 150);
    public static readonly Color Accent = new(255, 176, 32);
    public static readonly Color AccentDark = new(196, 104, 16);
    public static readonly Color Text = new(244, 244, 250);
    public static readonly Color Muted = new(170, 176, 204);
    public static readonly Color Danger = new(226, 70, 70);
    /// <summary>
    /// Black at 170 of 255, about two thirds opaque, so what lies behind is dimmed but still
    /// visible.
    /// </summary>
    public static readonly Color Shade = new(0, 0, 0, 170);
    public static readonly Color Coin = new(250, 206, 60);
    public static readonly Color Diamond = new(96, 210, 250);
    public static readonly Color Token = new(186, 120, 250);
    public static readonly Color Gauge = new(110, 220, 110);
}
