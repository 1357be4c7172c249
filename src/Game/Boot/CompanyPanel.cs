using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Net;

namespace Game.Boot;

/// <summary>
/// The title's start button and the version check behind it. Every failure leaves the loading panel shown and
/// the title where it is; the player restarts the client.
/// </summary>
public sealed class CompanyPanel : Component
{
    public const string CLIENT_VERSION = "clientVersion";

    /// <summary>The pause after a passed check before the loading scene opens, in scaled seconds.</summary>
    public const float HandOverSeconds = 1f;

    public GameObject? networkingErrorPanelObj { get; set; }
    public GameObject? serverStatePanelObj { get; set; }
    public GameObject? needUpdateTextObj { get; set; }
    public GameObject? startBtnObj { get; set; }
    public GameObject? loadingPanelObj { get; set; }
    public Label? serverStateText { get; set; }

    /// <summary>The last reply's reading; null before the first check ends.</summary>
    public VersionReply? lastReply { get; private set; }

    protected override void OnStart() => StartRoutine(IeShowStart());

    /// <summary>The start button's click.</summary>
    public void StartGame()
    {
        loadingPanelObj?.SetActive(true);
        StartRoutine(IeVersionCheck());
    }

    private IEnumerator IeShowStart()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        yield return Wait.Until(static () => ServerManager.Instance is { loadingComplete: true });
        startBtnObj?.SetActive(true);
    }

    private IEnumerator IeVersionCheck()
    {
        Log.Info("VERSION CHECK");
        var form = new NETForm(FormContextFactory.ForTitle(World));
        form.AddFieldWithChecksum(CLIENT_VERSION, World.Services.Get<IDevice>().ApplicationVersion);
        form.AddChecksum();
        var reply = new ReplyText();
        yield return StartupHttp.IePost(World, Const.URL_BASE(World) + Const.VERSION_CHECK_URL, form, reply);
        lastReply = VersionReply.Read(reply.Text);
        switch (lastReply.Outcome)
        {
            case VersionCheckOutcome.NetworkError:
                networkingErrorPanelObj?.SetActive(true);
                break;
            case VersionCheckOutcome.Maintenance:
                if (serverStateText is not null) serverStateText.Text = lastReply.ServerState;
                serverStatePanelObj?.SetActive(true);
                break;
            case VersionCheckOutcome.ForceUpdate:
                World.Scenes.Load(SceneNames.ForceUpdate);
                break;
            case VersionCheckOutcome.NeedUpdate:
                needUpdateTextObj?.SetActive(true);
                yield return Wait.Seconds(HandOverSeconds);
                World.Scenes.Load(SceneNames.Loading);
                break;
            case VersionCheckOutcome.NoneUpdate:
                yield return Wait.Seconds(HandOverSeconds);
                World.Scenes.Load(SceneNames.Loading);
                break;
        }
    }
}
