using Engine.Core;
using Game.Art;
using Game.Core;

namespace Game.Scenes;

/// <summary>"Ban": the end of the road for a member who may not play.</summary>
public static class BanScene
{
    public static void Build(World world) =>
        MessageScene.Build(world, SceneNames.Ban, "BAN", LocalizeManager.GetString(TextId.BannedAccount), ArtPalette.RedDark, out _);
}
