using Engine.Core;
using Game.Art;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// "MigrationLoad": opened after another account was moved to this device, with no run-long object left; the
/// next start loads that account, so the one way on is to quit.
/// </summary>
public static class MigrationLoadScene
{

    public static void Build(World world)
    {
        // The run's texts went with the run; the device's language speaks here.
        if (LocalizeManager.Instance is null) world.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        var root = MessageScene.Build(world, SceneNames.MigrationLoad, "", LocalizeManager.GetString(TextId.AccountMoved), ArtPalette.BlueDark, out _);
        var quit = Ui.Button(root, "Exit", 520, 70, 240, 80, LocalizeManager.GetString(TextId.Quit), static () => { }, size: 32);
        quit.GameObject.AddComponent<ExitBtn>();
        FocusRingLayout.Add(world, world.CreateObject("MigrationLoadManagers"));
    }
}
