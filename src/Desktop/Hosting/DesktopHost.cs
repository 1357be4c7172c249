using System.Numerics;
using Desktop.Audio;
using Desktop.Fonts;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Settings;
using Engine.Audio;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Preferences;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The desktop window driving a world: reads input, steps logic at a fixed 60 frames a second whatever the
/// render rate, draws the world's draw list letterboxed and feeds the music. Opening it installs the services
/// the world's systems reach through <see cref="World.Services"/>, keeping any already registered.
/// </summary>
public sealed class DesktopHost : IHost, IDisposable
{
    public const string Title = "Fist Breaker";

    private readonly LogicClock _clock = new();
    private readonly InputReader _input = new();
    private readonly RawInput _rawInput;
    private readonly DrawList _drawList;
    private readonly FontLibrary _fonts;
    private readonly DrawListRenderer _renderer;
    private readonly CanvasTarget _canvas;
    private readonly RaylibAudioOutput _audio;
    private readonly IWindowModal? _modal;
    private bool _modalHolds;
    private ScreenshotClock? _screenshot;

    private DesktopHost(World world, DesktopSettings settings, IWindowModal? modal)
    {
        World = world;
        _modal = modal;
        _rawInput = ServiceOrNew(world, () => new RawInput());
        _drawList = ServiceOrNew(world, () => new DrawList());
        _fonts = FontLibrary.Open(settings.FontFile, ServiceOrNew(world, () => new GlyphSet()));
        var glyphs = new FontGlyphCatalog(_fonts);
        world.Services.Set<IGlyphCatalog>(glyphs);
        world.Services.Set<ITextMeasurer>(new FontTextMeasurer(_fonts, glyphs));
        _renderer = new DrawListRenderer(_fonts, glyphs);
        _canvas = new CanvasTarget(_drawList.CanvasSize);
        _audio = new RaylibAudioOutput(ServiceOrNew(world, StandardSounds.CreateRegistry));
        world.Services.Set<IAudioOutput>(_audio);
    }

    public World World { get; }

    /// <summary>Opens the window; the caller has checked <see cref="DisplayCheck.HasDisplay"/>. A modal takes the input while it is open.</summary>
    public static DesktopHost Open(World world, DesktopSettings settings, IWindowModal? modal = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, Title);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refreshRate > 0 ? refreshRate : LogicClock.FramesPerSecond);
        return new DesktopHost(world, settings, modal);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(LogicClock.FrameSeconds);
            _rawInput.EndFrame();
            _screenshot?.Advance(World.Scenes.ActiveSceneName, LogicClock.FrameSeconds);
        }
    }

    /// <summary>Runs until the window is closed, or until the screenshot is written; returns the exit code.</summary>
    /// <summary>Runs until the window closes, the game asks to quit or the screenshot is written; then saves the preferences.</summary>
    public int Run(ScreenshotRequest? screenshot)
    {
        _screenshot = screenshot is null ? null : new ScreenshotClock(screenshot);
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            var windowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var letterbox = _canvas.LetterboxFor(windowSize);
            var modalOpen = _modal is { IsOpen: true };
            // The key or click that answered the dialog is not the game's: it gets input again once all are let go.
            _modalHolds = modalOpen || (_modalHolds && InputReader.AnyHeld());
            _input.Read(_rawInput, letterbox, held: _modalHolds);
            if (modalOpen) _modal!.Update(letterbox);
            RunFrames(_clock.FramesDue(Raylib.GetFrameTime()));
            _audio.Update();
            _canvas.Resize(_drawList.CanvasSize);
            _canvas.Begin();
            _renderer.Render(_drawList);
            _modal?.Draw(_fonts);
            _canvas.End();
            Raylib.BeginDrawing();
            _canvas.Present(windowSize);
            var shotDue = _screenshot is { IsDue: true };
            if (shotDue) exitCode = WriteScreenshot(_screenshot!.Request.Path) ? 0 : 1;
            Raylib.EndDrawing();
            if (shotDue) break;
        }
        if (World.Services.TryGet<PreferenceStore>(out var preferences)) preferences.Save();
        return exitCode;
    }

    private bool QuitRequested => World.Services.TryGet<IDevice>(out var device) && device.IsQuitRequested;

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _canvas.Dispose();
        Raylib.CloseWindow();
    }

    private static T ServiceOrNew<T>(World world, Func<T> create) where T : class
    {
        if (world.Services.TryGet<T>(out var existing)) return existing;
        var created = create();
        world.Services.Set(created);
        return created;
    }

    private static bool WriteScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // The window's batch is drawn only at EndDrawing; the capture must see it now.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (written) Log.Info($"Screenshot written to {path}");
        else Log.Error($"Screenshot could not be written to {path}");
        return written;
    }
}
