using Engine.Core;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>"ScreenBan": shown when a lobby or play scene opens on a portrait screen.</summary>
public static class ScreenBanScene
{
    public static void Build(World world) =>
        MessageScene.Build(world, SceneNames.ScreenBan, "", LocalizeManager.GetString(TextId.TurnToLandscape), out _);
}
