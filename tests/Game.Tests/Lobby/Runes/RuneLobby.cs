using Engine.Hosting;
using LocalServer.Hosting;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using Game.Lobby.Runes;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Runes;

/// <summary>
/// The real lobby on the rune page with the content's rune table, maker offer and prices, the owned runes given as
/// their saved rows, play's rune effects, and balances to spend.
/// </summary>
internal sealed class RuneLobby : IDisposable
{
    private static readonly string Root = DefaultFolders.Content();

    public RuneLobby(string ownedRows, int tokens = 100_000, int diamonds = 100_000)
    {
        Growth = new GrowthLobby(() =>
        {
            RuneManager.LoadData(File.ReadAllText(Root + ContentPaths.Json(Const.URL_DATA_RUNE + ClientLanguage.English)));
            RuneManager.runeMaker = DataRuneMaker.Parse(File.ReadAllText(Root + ContentPaths.Data(DataRuneMaker.FileKind)), RuneManager.dataRuneList.Count);
            DataObtainRune.LoadRunePrice(File.ReadAllText(Root + ContentPaths.Data(DataRunePrice.FileKind)));
            RuneManager.LoadObtainData(ownedRows);
        });
        Effects = RuneEffectManager.Create(Growth.World);
        Effects.SettingMountingData(RuneManager.dataObtainRuneList);
        Player.TrollToken = tokens;
        Player.Cash = diamonds;
        Growth.Open(Game.Scenes.RunePageLayout.PageName);
    }

    public GrowthLobby Growth { get; }
    public RuneEffectManager Effects { get; }
    public RunePanel Page => RunePanel.Instance!;
    public GameManager Player => Growth.Player;
    public HeadlessHost Host => Growth.Host;
    public List<string> Alerts => Growth.Alerts;
    public DeckPanel Decks => Growth.Decks;

    public List<DataObtainRune> Owned => RuneManager.dataObtainRuneList;

    /// <summary>The cards shown now, in list order, by their owned position.</summary>
    public int[] Shown => Page.runeList.Select((card, i) => (card, i)).Where(c => c.card.GameObject.ActiveSelf).Select(c => c.i).ToArray();

    public int[] Marked => Page.runeList.Select((card, i) => (card, i)).Where(c => c.card.IsSelected).Select(c => c.i).ToArray();

    /// <summary>The saved forms' field, one entry per request sent.</summary>
    public string[] Sent(string field) => Growth.Sent.Select(b => ContractBodies.Value(b, field)).ToArray();

    public void Tap(int card) => Page.runeList[card].OnClickRuneList();

    public void TapExample(int example) => Page.showWindowRuneList[example].OnClickRuneList();

    public void AnswerAll() => Growth.AnswerAll();

    public void Dispose() => Growth.Dispose();
}
