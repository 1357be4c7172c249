using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Http;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Boot;

/// <summary>
/// Drives the loading scene: the 24 static-data steps, then the member load, then the lobby. Every download is
/// asked for at once; each is still applied and reported in the plan's order. The sequence stops at the first
/// failure, which the network-error path ends in the error scene.
/// </summary>
public sealed partial class LoadingManager2 : Component
{
    public const int LobbyFrameRate = 60;

    public Label? loadingText { get; set; }
    public Label? versionText { get; set; }

    /// <summary>The last progress text shown.</summary>
    public string progress { get; private set; } = "";

    private bool _failed;
    // Every step's downloads, asked for together when loading starts.
    private StepFetch[][]? _fetches;
    // The download under way, whose code a failure of the step reports.
    private ContentStep? _download;

    /// <summary>Called once the user state has registered itself in this scene.</summary>
    public void StartLoading()
    {
        if (versionText is not null) versionText.Text = "Ver" + World.Services.Get<IDevice>().ApplicationVersion;
        StartRoutine(IeLoading());
    }

    private IEnumerator IeLoading()
    {
        _fetches = FetchAll();
        for (var type = 0; type < DownloadPlan.StepCount && !_failed; type++)
        {
            _download = null;
            var step = StartRoutine(IeDataLoad(type));
            // A step whose downloads had all arrived has ended already: waiting would cost a frame for nothing.
            if (step.IsRunning) yield return Wait.Ended(step);
            // Whatever a step throws is its failure: the game must not reach the lobby without the table.
            if (step.Fault is { } fault) FailStep(type, fault);
        }
        if (_failed) yield break;
        var member = new MemberResult();
        yield return IeGetMember(member);
        if (!member.CanPlay) yield break;
        yield return null;
        World.Services.Get<IDevice>().TargetFrameRate = LobbyFrameRate;
        GameManager.Instance!.isLoading = false;
        World.Scenes.Load(SceneNames.NewMenu);
    }

    /// <summary>
    /// One step: each of its downloads (asked for at the start of loading, or now when the step runs alone) is
    /// awaited, handed to its loader, and its progress shown.
    /// </summary>
    public IEnumerator IeDataLoad(int type)
    {
        var fetches = _fetches?[type] ?? Fetch(type);
        if (fetches.Length == 0) SetProgress(DownloadPlan.EmptyStepProgress);
        foreach (var (step, request) in fetches)
        {
            _download = step;
            var reply = new ReplyText();
            if (request.IsDone) StartupHttp.Read(request, reply);
            else yield return StartupHttp.IeWait(request, reply);
            if (reply.Text.Length == 0 || !World.Services.Get<IDevice>().IsNetworkReachable)
            {
                Fail(step.ErrorCode);
                yield break;
            }
            if (!TryLoad(step, reply.Text)) yield break;
            if (step.Settle is { } settle)
            {
                SetProgress(step.LoadedProgress);
                // Work that ends at once costs no frame.
                var settling = StartRoutine(settle(World));
                if (settling.IsRunning) yield return Wait.Ended(settling);
                if (settling.Fault is { } fault)
                {
                    FailStep(step.Type, fault);
                    yield break;
                }
            }
            SetProgress(step.Progress);
        }
    }

    /// <summary>One step's downloads, asked for now.</summary>
    private StepFetch[] Fetch(int type)
    {
        var root = ServerManager.Instance?.UrlDataRootPath ?? "";
        var transport = World.Services.Get<IHttpTransport>();
        var steps = DownloadPlan.Step(type, LocalizeManager.currentLanguage);
        var fetches = new StepFetch[steps.Count];
        for (var i = 0; i < steps.Count; i++) fetches[i] = new StepFetch(steps[i], transport.Get(root + steps[i].Path));
        return fetches;
    }

    private StepFetch[][] FetchAll()
    {
        var all = new StepFetch[DownloadPlan.StepCount][];
        for (var type = 0; type < all.Length; type++) all[type] = Fetch(type);
        return all;
    }

    /// <summary>
    /// Whatever a loader throws is its step's failure: the game must not reach the lobby without the table. Caught
    /// here because the download may have arrived before the step ran, so the step can fail before anyone waits on it.
    /// </summary>
    private bool TryLoad(ContentStep step, string text)
    {
        try
        {
            step.Loader(text);
            return true;
        }
        catch (Exception fault)
        {
            FailStep(step.Type, fault);
            return false;
        }
    }

    private void FailStep(int type, Exception fault)
    {
        Log.Error($"{_download?.Path ?? "Loading step " + type} does not read: {fault.Message}");
        Fail(_download?.ErrorCode ?? DownloadPlan.ErrorCode(type));
    }

    private void Fail(string code)
    {
        _failed = true;
        NetworkingManager.Instance?.NetworkError(code, "");
    }

    private void SetProgress(string text)
    {
        progress = text;
        if (loadingText is not null) loadingText.Text = text;
    }
}
