using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Boot;

/// <summary>
/// Drives the loading scene: the 24 static-data downloads one after another, then the member load, then the lobby.
/// The sequence stops at the first failure, which the network-error path ends in the error scene.
/// </summary>
public sealed partial class LoadingManager2 : Component
{
    public const int LobbyFrameRate = 60;

    public Label? loadingText { get; set; }
    public Label? versionText { get; set; }

    /// <summary>The last progress text shown.</summary>
    public string progress { get; private set; } = "";

    private bool _failed;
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
        for (var type = 0; type < DownloadPlan.StepCount && !_failed; type++)
        {
            _download = null;
            var step = StartRoutine(IeDataLoad(type));
            yield return Wait.Ended(step);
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

    /// <summary>One step: each of its downloads is fetched, handed to its loader, and its progress shown.</summary>
    public IEnumerator IeDataLoad(int type)
    {
        var steps = DownloadPlan.Step(type, LocalizeManager.currentLanguage);
        if (steps.Count == 0) SetProgress(DownloadPlan.EmptyStepProgress);
        var root = ServerManager.Instance?.UrlDataRootPath ?? "";
        foreach (var step in steps)
        {
            _download = step;
            var reply = new ReplyText();
            yield return StartupHttp.IeGet(World, root + step.Path, reply);
            if (reply.Text.Length == 0 || !World.Services.Get<IDevice>().IsNetworkReachable)
            {
                Fail(step.ErrorCode);
                yield break;
            }
            step.Loader(reply.Text);
            SetProgress(step.Progress);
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
