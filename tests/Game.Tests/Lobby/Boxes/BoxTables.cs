using Game.Core;
using Game.Data;
using Game.Tests.Battle;
using Game.Tests.Lobby.Growth;
using LocalServer.Hosting;

namespace Game.Tests.Lobby.Boxes;

/// <summary>
/// The content's box, package, item-rate, pet, rune and experience tables, empty owned lists, a running seconds counter and
/// the given slots with their seconds left, set before the lobby opens; animators run.
/// </summary>
internal static class BoxTables
{
    private static readonly string Root = DefaultFolders.Content();

    public static GrowthLobby Lobby(string slots, params (int Slot, int SecondsLeft)[] deadlines) => Lobby(slots, () => { }, deadlines);

    /// <param name="before">Runs after the tables are filled and before the lobby is built.</param>
    public static GrowthLobby Lobby(string slots, Action before, params (int Slot, int SecondsLeft)[] deadlines)
    {
        var lobby = new GrowthLobby(() =>
        {
            Fill(slots, deadlines);
            before();
        });
        var counter = lobby.World.CreateObject("TimeCheckManager").AddComponent<TimeCheckManager>();
        counter.timeCheckStart = true;
        // The result screen plays animator states.
        Engine.Rendering.RenderingSetup.Install(lobby.World);
        return lobby;
    }

    private static void Fill(string slots, (int Slot, int SecondsLeft)[] deadlines)
    {
        BattleTables.LoadBoxes();
        DataPackage.Load(Data(Const.URL_DATA_PACKAGE + "English"));
        DataBox.LoadCoinAndExpArray(Data(Const.URL_DATA_OBTAINBOX));
        ItemRateFromBox.Load(Data(Const.URL_DATA_BOX_ITEM_RATE));
        DataPet.Load(Data(Const.URL_DATA_PET + "English"));
        RuneManager.LoadData(File.ReadAllText(Root + ContentPaths.Json(Const.URL_DATA_RUNE + "English")));
        GameManager.ExpTable = ExpTable.LoadExp(Data(Const.URL_DATA_EXP));
        var random = new Random(1);
        int[] none = [-1, -1, -1];
        DataObtainMask.Load("", none, random);
        DataObtainGlove.Load("", none, random);
        DataObtainCape.Load("", none, random);
        DataObtainPet.Load("", none);
        DataObtainBox.LoadMember(slots);
        foreach (var (slot, seconds) in deadlines) DataObtainBox.SetBoxRemainSecond(slot, seconds);
    }

    private static string Data(string path) => File.ReadAllText(Root + ContentPaths.Data(path));
}
