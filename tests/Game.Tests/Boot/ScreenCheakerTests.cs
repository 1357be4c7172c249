/*
 * Checks when ScreenCheaker switches the game to the ScreenBan scene, by loading one scene on a
 * device of a given size and running a frame. It also checks that only one of two guards stays in
 * the world.
 */
using Engine.Device;
using Engine.Hosting;
using Game.Boot;
using Game.Core;
using Game.Tests.Data;

namespace Game.Tests.Boot;

[Collection(StaticTablesCollection.Name)]
public sealed class ScreenCheakerTests
{
    /// <summary>
    /// Portrait means strictly taller than wide, so a square 1080 by 1080 screen stays in its
    /// scene. Loading and Challenge stay open even in portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, SceneNames.NewMenu, SceneNames.ScreenBan)]
    [InlineData(1920, 1080, SceneNames.NewMenu, SceneNames.NewMenu)]
    [InlineData(1080, 1080, SceneNames.NewMenu, SceneNames.NewMenu)]
    [InlineData(1080, 1920, SceneNames.Timeattack, SceneNames.ScreenBan)]
    [InlineData(1080, 1920, SceneNames.Loading, SceneNames.Loading)]
    [InlineData(1080, 1920, SceneNames.Challenge, SceneNames.Challenge)]
    public void Only_lobby_and_play_scenes_in_portrait_open_screen_ban(int width, int height, string scene, string expected)
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Services.Set<IDevice>(new HostDevice(new DeviceSetup { UniqueId = "d", ApplicationVersion = "1", UrlOpener = new RecordingUrlOpener(), ScreenSize = new ScreenSize(width, height) }));
        // Both scenes are registered with empty builders, as only the name of the active scene
        // matters here.
        foreach (var name in new[] { scene, SceneNames.ScreenBan }) world.Scenes.Register(name, _ => { });
        world.CreateObject("Guard").AddComponent<ScreenCheaker>();
        // A second guard, as if its object had been created again; after one frame a single
        // component must be left.
        world.CreateObject("Copy").AddComponent<ScreenCheaker>();
        try
        {
            world.Scenes.Load(scene);
            host.RunFrames(1);
            Assert.Equal(expected, world.Scenes.ActiveSceneName);
            Assert.Single(world.Objects, o => o.GetComponent<ScreenCheaker>() is not null);
        }
        finally
        {
            // Runs even when an assertion fails, so no guard from this case stays alive into the
            // next one.
            world.DestroyAll();
        }
    }
}
