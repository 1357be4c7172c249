using System.Numerics;
using Engine.Core;
using Engine.Device;

namespace Game.Core;

/// <summary>
/// The run's text tables and language, the first manager that works at start. Texts are asked for by id through
/// the class-wide accessors, which read the live instance.
/// </summary>
public sealed class LocalizeManager : SingletonComponent<LocalizeManager>
{
    private Localizer? _localizer;

    /// <summary>The tables are built; the title's components wait for this.</summary>
    public static bool languageSettingComplete => Instance?._localizer is not null;

    public static Localizer Localizer =>
        Instance?._localizer ?? throw new InvalidOperationException("The text tables are not ready.");

    public static ClientLanguage currentLanguage
    {
        get => Instance?._localizer?.currentLanguage ?? ClientLanguage.English;
        set => Localizer.currentLanguage = value;
    }

    /// <summary>Where the number glyphs' units start: the Korean syllables, or the letters before the tables are ready.</summary>
    public static int bitmapFontNum => Instance?._localizer?.bitmapFontNum ?? NumberGlyphLetters;

    private const int NumberGlyphLetters = 10;

    public static string GetString(int id) => Localizer.GetString(id);

    public static string GetNumText(long num) => Localizer.GetNumText(num);

    public static string GetNumText(BigInteger num) => Localizer.GetNumText(num);

    public static string GetNumText(float num) => Localizer.GetNumText(num);

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        var culture = World.Services.TryGet<IDevice>(out var device) ? device.SystemLanguage.Name : null;
        _localizer = new Localizer(ShippedTextTables.Load(), culture);
    }
}
