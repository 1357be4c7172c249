using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Mail;

/// <summary>
/// The run-long mailbox: keeps the latest list, shows its count on the lobby's badge, asks again a minute after every
/// answer, and while its window is open shows a row per mail, the newest of the reply's order on top.
/// </summary>
public sealed class MailManager : SingletonComponent<MailManager>
{
    public const float MailCheckInterval = 60f;

    private Routine? _routineLoad;

    public int listCount { get; } = 10;

    public IMailRows? mailUiObj { get; set; }

    /// <summary>The window; the lobby scene gives a new one each time it is built.</summary>
    public GameObject? canvas { get; set; }

    public Transform? parentTf { get; set; }
    public GameObject? noneMailTextObj { get; set; }
    public Label? textMailCount { get; set; }
    public GameObject? textMailCountWrap { get; set; }

    public JsonMail list { get; private set; } = new();

    public bool IsOpen => canvas is { IsAlive: true, ActiveSelf: true };

    public bool IsWaiting => _routineLoad is { IsRunning: true };

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        Notices.Of(World).Add<PageSelecting>(OnPageSelecting);
    }

    protected override void OnDestroyed() => Notices.Of(World).Remove<PageSelecting>(OnPageSelecting);

    public void GetMailList()
    {
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.MailCheck(player, GetMailListResponse);
    }

    public void GetMailListResponse(JsonMail jsonMail)
    {
        list = jsonMail;
        for (var i = list.result.Count - 1; i >= 0; i--)
            if (list.result[i]?.item is null) list.result.RemoveAt(i);
        UpdateMailCount();
        UpdateMailList();
        Load(MailCheckInterval);
    }

    /// <summary>Asks for the list after <paramref name="seconds"/>, dropping any request still waiting.</summary>
    public void Load(float seconds)
    {
        StopRoutineLoad();
        _routineLoad = StartRoutine(LoadAfter(seconds));
    }

    public void StopRoutineLoad()
    {
        StopRoutine(_routineLoad);
        _routineLoad = null;
    }

    public void Open()
    {
        canvas?.SetActive(true);
        Load(0f);
    }

    public void Close()
    {
        if (!IsOpen) return;
        canvas!.SetActive(false);
        ClearRows();
    }

    public void UpdateMailCount()
    {
        var count = list.result.Count;
        if (noneMailTextObj is { IsAlive: true }) noneMailTextObj.SetActive(count == 0);
        if (textMailCount is { IsAlive: true }) textMailCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textMailCountWrap is { IsAlive: true }) textMailCountWrap.SetActive(count > 0);
    }

    public void UpdateMailList()
    {
        if (!IsOpen || parentTf is not { } parent || mailUiObj is null) return;
        ClearRows();
        foreach (var mail in list.result)
        {
            var row = mailUiObj.Row(parent, mail.item.MailType);
            row.Transform.SetAsFirstSibling();
            row.LinkedData = mail;
        }
    }

    // Every page change closes the window.
    private void OnPageSelecting(PageSelecting selecting) => Close();

    private void ClearRows()
    {
        if (parentTf is not { GameObject.IsAlive: true } parent) return;
        foreach (var child in parent.Children.ToList()) child.GameObject.Destroy();
    }

    private IEnumerator LoadAfter(float seconds)
    {
        if (seconds > 0f) yield return Wait.Seconds(seconds);
        _routineLoad = null;
        GetMailList();
    }
}
