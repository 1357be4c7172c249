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

    /// <summary>Called once the user state has registered itself in this scene.</summary>
    public void StartLoading()
    {
        if (versionText is not null) versionText.Text = "Ver" + World.Services.Get<IDevice>().ApplicationVersion;
        StartRoutine(IeLoading());
    }

    private IEnumerator IeLoading()
    {
        for (var type = 0; type < DownloadPlan.StepCount && !_failed; type++) yield return IeDataLoad(type);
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
            var reply = new ReplyText();
            yield return StartupHttp.IeGet(World, root + step.Path, reply);
            if (reply.Text.Length == 0 || !World.Services.Get<IDevice>().IsNetworkReachable || !TryLoad(step, reply.Text))
            {
                Fail(step.ErrorCode);
                yield break;
            }
            SetProgress(step.Progress);
        }
    }

    private static bool TryLoad(ContentStep step, string text)
    {
        try
        {
            step.Loader(text);
            return true;
        }
        catch (Exception exception) when (exception is ContentFormatException or FormatException or IndexOutOfRangeException)
        {
            // A table that does not read would leave the game without it; the step counts as failed.
            Log.Error($"{step.Path} does not read: {exception.Message}");
            return false;
        }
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
