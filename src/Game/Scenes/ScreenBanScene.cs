using Engine.Core;
using Game.Art;
using Game.Core;

namespace Game.Scenes;

/// <summary>"ScreenBan": shown when a lobby or play scene opens on a portrait screen.</summary>
public static class ScreenBanScene
{
    public static void Build(World world) =>
        MessageScene.Build(world, SceneNames.ScreenBan, "", LocalizeManager.GetString(TextId.TurnToLandscape), ArtPalette.Ink, out _);
}
