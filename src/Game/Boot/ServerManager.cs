using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Boot;

/// <summary>
/// The chosen game server: its base address and id, read by every request for the whole run. Each title scene
/// reads the server list of the run's language, probes every server for this device and preselects one.
/// </summary>
public sealed class ServerManager : SingletonComponent<ServerManager>, IServerAddress
{
    public const string ProbePath = "server/is.my.id.php";

    /// <summary>"http://" (or "https://" when the settings say so) + load-balancer address + "/ver21/" of the selected server; empty before a choice.</summary>
    public string _URL_BASE { get; set; } = "";

    public string currentServerId { get; set; } = "Troll";

    public int currentServerIndex { get; private set; }

    public bool loadingComplete { get; set; }

    public List<ServerData> serverList { get; private set; } = new();

    public List<SimpleUserData> simpleUserDataList { get; private set; } = new();

    /// <summary>The content server's root, "http://" (or "https://") + the configured host.</summary>
    public string UrlDataRootPath => Const.URL_DATA_BASE(Settings.ContentHost ?? "", Settings.UseHttps);

    /// <summary>The title's server picker; the selection adds one button per server to it.</summary>
    public ServerPanel? serverPanel { get; set; }

    /// <summary>The title's error panel, shown when there is no usable list.</summary>
    public GameObject? networkErrorPanelObj { get; set; }

    string IServerAddress.BaseUrl => _URL_BASE;

    private GameSettings Settings => World.Services.Get<GameSettings>();

    private string BaseUrlOf(ServerData server) => Const.ServerBaseUrl(server.loadbalancerUrl, Settings.UseHttps);

    string IServerAddress.ServerId => currentServerId;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        World.Services.Set<IServerAddress>(this);
    }

    /// <summary>Starts the selection of one title scene.</summary>
    public void StartSelection()
    {
        loadingComplete = false;
        StartRoutine(IeSelect());
    }

    private IEnumerator IeSelect()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        var url = UrlDataRootPath + ContentPaths.ServerList(LocalizeManager.currentLanguage);
        Log.Info(url);
        var list = new ReplyText();
        yield return StartupHttp.IeGet(World, url, list);
        try
        {
            serverList = ServerListParser.Parse(list.Text);
        }
        catch (ContentFormatException)
        {
            Log.Info("Parsing error");
            networkErrorPanelObj?.SetActive(true);
            yield break;
        }
        GlyphHandIn.ServerNames(World, serverList);
        for (var i = 0; i < serverList.Count; i++) serverPanel?.AddServer(serverList[i], i);
        simpleUserDataList = new List<SimpleUserData>();
        for (var i = 0; i < serverList.Count; i++)
        {
            _URL_BASE = BaseUrlOf(serverList[i]);
            currentServerId = serverList[i].serverId;
            var reply = new ReplyText();
            yield return StartupHttp.IePost(World, _URL_BASE + ProbePath, new NETForm(FormContextFactory.ForTitle(World)), reply);
            // An unreadable probe keeps an empty record in its place, so the indexes still match the list.
            var probe = ReplyJson.TryRead<SimpleUserData>(reply.Text, out var read) ? read : new SimpleUserData();
            probe.serverIndex = i;
            simpleUserDataList.Add(probe);
        }
        var best = ServerPreselection.Best(simpleUserDataList);
        serverPanel?.SetCharacter(best);
        currentServerIndex = ServerPreselection.Index(best, serverList.Count);
        if (currentServerIndex < 0)
        {
            Log.Warning("No server list");
            networkErrorPanelObj?.SetActive(true);
            yield break;
        }
        currentServerId = serverList[currentServerIndex].serverId;
        loadingComplete = true;
    }

    /// <summary>Makes the server the one every later request goes to.</summary>
    public void Select(ServerData server)
    {
        currentServerId = server.serverId;
        _URL_BASE = BaseUrlOf(server);
    }
}
