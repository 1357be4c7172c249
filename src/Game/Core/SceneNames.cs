
/*
 * Holds scene names as compile-time constants, each spelled exactly like its identifier, so they
 * can serve as switch cases or default arguments. Nothing here loads a scene or checks that it
 * exists. Constants are copied into assemblies that use them, so a changed value needs those
 * rebuilt.
 */
namespace Game.Core;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Loading = "Loading";
    public const string NewMenu = "NewMenu";
    public const string ForceUpdate = "ForceUpdate";
    public const string NetworkingError = "NetworkingError";
    public const string Ban = "Ban";
    public const string ScreenBan = "ScreenBan";
    public const string MigrationLoad = "MigrationLoad";
    public const string MainChallenge = "MainChallenge";
    public const string Challenge = "Challenge";
    public const string TrainingAttack = "TrainingAttack";
    public const string ClanAttack = "ClanAttack";
    public const string BreakMaskBox = "BreakMaskBox";
    public const string Cartoon = "Cartoon";
    public const string Timeattack = "Timeattack";
    public const string BreakDoorBox = "BreakDoorBox";
}
