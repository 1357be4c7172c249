/*
 * Ties scene names to the code that builds them. For the first group the build method is passed as
 * a delegate, so registering builds nothing yet.
 */
using Engine.Core;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>Registers every scene this build has by name.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        world.Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        world.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        world.Scenes.Register(SceneNames.NetworkingError, NetworkingErrorScene.Build);
        world.Scenes.Register(SceneNames.ForceUpdate, ForceUpdateScene.Build);
        world.Scenes.Register(SceneNames.Ban, BanScene.Build);
        world.Scenes.Register(SceneNames.ScreenBan, ScreenBanScene.Build);
        world.Scenes.Register(SceneNames.MigrationLoad, MigrationLoadScene.Build);
        // From here on the scene class is handed the world itself, so the name and builder it uses
        // are looked up in its own Register method.
        TimeattackScene.Register(world);
        BreakDoorBoxScene.Register(world);
        CartoonScene.Register(world);
        MainChallengeScene.Register(world);
        ClanAttackScene.Register(world);
        TrainingScene.Register(world);
    }
}
