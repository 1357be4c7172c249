using Engine.Audio;
using Engine.Core;
using Engine.Device;
using Engine.Http;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Audio;
using Game.Battle.Runes;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Social.Adverts;

namespace Game.Scenes;

/// <summary>
/// The composition root. Given a world whose host has installed its backends (or none, headless), it installs the
/// engine's rendering, UI and input, the run's services and art, every scene, the run-long managers, and opens
/// the title. A host's sound registry gets the game's sounds; its glyph catalog gets every character of the texts.
/// </summary>
public static class GameRoot
{
    public static void Install(World world, BootOptions options)
    {
        if (options.Settings.ContentHost is null)
            throw new ArgumentException("The content host must be known before the game starts.", nameof(options));
        // The tables and lists live outside any world and the loads append to some, so a run starts them empty.
        RunState.Reset();
        RenderingSetup.Install(world);
        var measurer = world.Services.TryGet<ITextMeasurer>(out var hosted) ? hosted : new ApproximateTextMeasurer();
        UiSetup.Install(world, measurer);
        var preferences = new PreferenceStore(options.PreferenceStorage);
        world.Services.Set(preferences);
        DataChallenge.Preferences = preferences;
        world.Services.Set(options.Device);
        world.Services.Set(options.Settings);
        world.Services.Set(options.Transport);
        world.Services.Set(options.Clock);
        world.Services.Set(new RandomSource(options.RandomSeed));
        world.Services.Set(new GameArt());
        if (options.GamesService is { } games) world.Services.Set(games);
        if (options.Adverts is { } adverts) world.Services.Set(adverts);
        if (options.Adverts is IFrameSystem advertFrames) world.AddSystem(advertFrames);
        if (options.Store is { } store) world.Services.Set(store);
        if (world.Services.TryGet<SoundRegistry>(out var sounds)) GameSounds.Register(sounds);
        SceneRegistry.RegisterAll(world);
        CreateRunLong<LocalizeManager>(world);
        GlyphHandIn.TextTables(world, LocalizeManager.Localizer.Tables);
        CreateRunLong<LanguageManager>(world);
        CreateRunLong<ServerManager>(world);
        Overlays.Dress(CreateRunLong<NetworkingManager>(world));
        CreateRunLong<ScreenCheaker>(world);
        CreateRunLong<TimeCheckManager>(world);
        RuneEffectManager.Create(world);
        CreateRunLong<GooglePlayManager>(world);
        CreateRunLong<GoogleMobileAdsManager>(world);
        CreateRunLong<Social.Mail.MailManager>(world);
        CreateRunLong<Social.Store.IAPManager>(world);
        CreateRunLong<Social.HotTime.ExpHotTimeChecker>(world);
        AdvertLayout.BuildPanel(world);
        LogConsoleLayout.Build(world, options.Settings);
        if (options.StartScene.Length > 0) CreateRunLong<SceneOpener>(world).Scene = options.StartScene;
        if (options.StartPage.Length > 0) LobbyPageMemory.Of(world).RegistNextSelect(options.StartPage);
        if (options.AutoStart) CreateRunLong<AutoStart>(world);
        if (options.ShowAdvert) CreateRunLong<AutoAdvert>(world);
        if (options.Presses.Count > 0) CreateRunLong<AutoPresses>(world).Names = options.Presses;
        if (options.OpenAutoView) CreateRunLong<AutoViewOpener>(world);
        if (options.BuyProduct >= 0) CreateRunLong<AutoBuy>(world).ProductIndex = options.BuyProduct;
        if (options.AutoPlay) CreateRunLong<AutoPlay>(world).Goal = options.AutoPlayGoal;
        Notices.Of(world).Add<TornDown>(static _ => RuneManager.Clear());
        world.Scenes.Load(SceneNames.Title);
    }

    private static T CreateRunLong<T>(World world) where T : Component, new() =>
        world.CreateObject(typeof(T).Name).AddComponent<T>();
}
