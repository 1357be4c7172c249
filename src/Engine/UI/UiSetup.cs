using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Installs input and the UI into a world in one call: the services (raw input, input state, screen, canvases,
/// display list, focus, pointer router, layout system, text measurer), the input systems, the layout system, and the UI's draw
/// contributor in the world's list of contributors. Safe to call twice.
/// </summary>
public static class UiSetup
{
    public static UiScreen Install(World world, ITextMeasurer textMeasurer)
    {
        if (world.Services.TryGet<UiScreen>(out var installed)) return installed;
        var input = InputSetup.Install(world);
        var screen = new UiScreen();
        var canvases = new CanvasRegistry();
        var display = new UiDisplayList();
        var focus = new UiFocus();
        var router = new PointerRouter(display, screen, focus);
        world.Services.Set(textMeasurer);
        world.Services.Set(canvases);
        world.Services.Set(display);
        world.Services.Set(focus);
        world.Services.Set(router);
        world.AddSystem(new UiInputSystem(input, router));
        var layout = new UiLayoutSystem(screen, canvases, display);
        world.Services.Set(layout);
        world.AddSystem(layout);
        DrawListContributors.Of(world).Add(new UiDrawContributor(display, screen, textMeasurer));
        world.Services.Set(screen);
        return screen;
    }

    /// <summary>A new UI object with its rectangle, under a parent when given.</summary>
    public static RectTransform CreateElement(World world, string name, Transform? parent = null) =>
        world.CreateObject(name, parent).AddComponent<RectTransform>();
}
