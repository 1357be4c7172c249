/*
 * Maps the device's culture name to a client language once, on creation, and keeps it in a static
 * property.
 */
using Engine.Core;
using Engine.Device;
using Game.Core;

namespace Game.Boot;

/// <summary>Records the device's language when the client starts.</summary>
public sealed class LanguageManager : SingletonComponent<LanguageManager>
{
    public static ClientLanguage systemLanguage { get; private set; }

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        // Without a device service the culture is null, and English is passed as fallback.
        var culture = World.Services.TryGet<IDevice>(out var device) ? device.SystemLanguage.Name : null;
        systemLanguage = LanguageChoice.Choose(culture, LocalizeManager.Localizer.Tables, ClientLanguage.English);
    }
}
