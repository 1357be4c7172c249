using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Http;
using Engine.Routines;
using Game.Core;

namespace Game.Net;

/// <summary>
/// Sends every game request after start-up strictly one at a time, in the order they were made, and turns each
/// reply into balances, a callback, an alert or the network-error path. Lives for the whole run, so requests
/// queued as a scene ends are still sent.
/// </summary>
public sealed partial class NetworkingManager : SingletonComponent<NetworkingManager>
{
    /// <summary>From this many tickets held the loading overlay shows; below it, it hides.</summary>
    public const int limitRequestCount = 3;

    /// <summary>Tickets taken and not yet released: waiting requests plus the one in flight.</summary>
    public int requestCount { get; private set; }

    /// <summary>A request holds the turn: from its turn until its transfer has ended.</summary>
    public bool isRequesting { get; private set; }

    /// <summary>The ticket the next request takes; tickets are served in this order.</summary>
    public int requestOrder { get; private set; }

    /// <summary>The ticket whose turn comes next.</summary>
    public int processOrder { get; private set; }

    /// <summary>The loading overlay, shown while the queue is deep.</summary>
    public GameObject loadingAlert { get; private set; } = null!;

    /// <summary>The network-error pop-up; <see cref="errorAlertLoading"/> is its cycling dots.</summary>
    public GameObject errorAlert { get; private set; } = null!;

    public string errorAlertLoading { get; private set; } = "";

    public bool IsLoadingShown => loadingAlert.ActiveSelf;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        loadingAlert = World.CreateObject("LoadingAlert", Transform);
        loadingAlert.SetActive(false);
        errorAlert = World.CreateObject("ErrorAlert", Transform);
        errorAlert.SetActive(false);
    }

    /// <summary>Makes a queued request; its ticket is taken inside this call.</summary>
    public Routine Send(QueuedRequest request)
    {
        if (request.ShowLoading) loadingAlert.SetActive(true);
        request.Player.Pending.Add(request.Cost);
        return StartRoutine(IeQueued(request));
    }

    /// <summary>The first step of every queued request: takes a ticket and ends when its turn has come.</summary>
    public IEnumerator WatingOtherRequest()
    {
        var myOrder = requestOrder;
        requestCount++;
        requestOrder++;
        yield return Wait.Until(() => !isRequesting && processOrder == myOrder);
        if (requestCount >= limitRequestCount) loadingAlert.SetActive(true);
        isRequesting = true;
        processOrder++;
    }

    /// <summary>A checksummed form with the common fields and the player's token, for a request whose turn has come.</summary>
    public NETForm CreateForm(GameManager player)
    {
        var form = new NETForm(FormContextFactory.ForPlayer(World, player));
        form.AddFieldWithChecksum(Const.TOKEN, player.Token ?? "");
        return form;
    }

    /// <summary>
    /// Runs a request's turn-time changes and builds its form while it holds the turn. A fault is logged and reported
    /// as false; the caller then goes on as after a failed transfer (an empty reply) and releases the turn, since a
    /// turn never released would hold every later request for good.
    /// </summary>
    public bool TryBuildForm(GameManager player, string path, Action? atTurn, Action<NETForm> fields, [NotNullWhen(true)] out NETForm? form)
    {
        try
        {
            atTurn?.Invoke();
            form = CreateForm(player);
            fields(form);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Request {path} was not sent: {exception}");
            form = null;
            return false;
        }
    }

    /// <summary>Posts the form to the chosen server and waits for the transfer to end, whatever its outcome.</summary>
    public IEnumerator IeSend(string path, NETForm form, ReplyText reply)
    {
        form.AddChecksum();
        var request = World.Services.Get<IHttpTransport>().PostForm(Const.URL_BASE(World) + path, form.ToBody());
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != HttpErrorKind.None) Log.Warning($"Request {path} ended with {request.Error}.");
        reply.Text = request.Error == HttpErrorKind.None ? request.Text ?? "" : "";
        reply.IsDone = true;
    }

    /// <summary>Releases the turn once the transfer has ended; every ticket is released exactly once.</summary>
    public void RequestProcess()
    {
        isRequesting = false;
        requestCount--;
        if (requestCount < limitRequestCount) loadingAlert.SetActive(false);
    }

    private IEnumerator IeQueued(QueuedRequest request)
    {
        yield return WatingOtherRequest();
        // Given back in the step that takes the price off the balance, so no check sees it counted twice or not at all.
        request.Player.Pending.Release(request.Cost);
        var reply = new ReplyText();
        if (TryBuildForm(request.Player, request.Path, request.AtTurn, request.OwnFields, out var form))
            yield return IeSend(request.Path, form, reply);
        RequestProcess(request.Player, reply.Text, request.IsDictionary, request.OnSuccess, request.OnRefused);
    }

    /// <summary>
    /// A queued request that reads its own record: the turn is released as soon as the transfer ends, then 200 runs
    /// <paramref name="onOk"/>, a refusal alerts the record's error and runs <paramref name="onRefused"/>, and any
    /// other code or an unreadable reply ends the request with nothing further.
    /// </summary>
    public Routine SendOwnRecord<T>(GameManager player, string path, Action<NETForm> fields, Action<T> onOk, Action? onRefused)
        where T : class, IOwnReply =>
        StartRoutine(IeOwnRecord(player, path, fields, onOk, onRefused));

    private IEnumerator IeOwnRecord<T>(GameManager player, string path, Action<NETForm> fields, Action<T> onOk, Action? onRefused)
        where T : class, IOwnReply
    {
        yield return WatingOtherRequest();
        var reply = new ReplyText();
        if (TryBuildForm(player, path, null, fields, out var form)) yield return IeSend(path, form, reply);
        RequestProcess();
        Log.Info($"{path} replied {reply.Text}");
        if (!ReplyJson.TryRead<T>(reply.Text, out var record)) yield break;
        if (record.resultCode == CODE_REFUSED)
        {
            player.Alert(record.error);
            onRefused?.Invoke();
        }
        else if (record.resultCode == CODE_OK)
        {
            onOk(record);
        }
    }
}
