using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Lobby.Boxes;

/// <summary>
/// One box slot of the lobby's bar: empty, running (the box, its time left and the diamonds to open it now) or ready
/// to open. It follows its slot record once a second in real time; a tap on a filled slot opens the information panel.
/// </summary>
public sealed class ObtainBox : Component
{
    public GameObject? empty { get; set; }
    public GameObject? opening { get; set; }
    public GameObject? opened { get; set; }
    public UiImage? openingIcon { get; set; }
    public Label? openingCash { get; set; }
    public Label? openingTime { get; set; }
    public UiImage? openedIcon { get; set; }
    public BoxState currentState { get; private set; }
    public int order { get; private set; } = -1;
    public BoxInfo? boxInfo { get; set; }

    /// <summary>Box pictures by box kind.</summary>
    public IReadOnlyList<Sprite> boxPictures { get; set; } = [];

    public Routine? RoutineCountDown { get; private set; }

    private DataObtainBox? Record => order >= 0 && order < DataObtainBox.SlotCount ? DataObtainBox.GetAt(order) : null;

    /// <summary>The slot's tap: the information panel for a filled slot; nothing for an empty one or one already being opened.</summary>
    public void OnClick()
    {
        if (Record is not { isEmpty: false, IsOpenRequested: false } record) return;
        // No record reports READY; the start request is kept for a server that hands such boxes out.
        if (record.State == BoxState.READY) record.OpenStart(this);
        else boxInfo?.SetForOther(record);
    }

    public void UpdateState()
    {
        var record = Record;
        currentState = record?.State ?? BoxState.EMPTY;
        empty?.SetActive(currentState == BoxState.EMPTY);
        opening?.SetActive(currentState == BoxState.OPENING);
        opened?.SetActive(currentState == BoxState.OPENED);
        var picture = record is { index: >= 0 } && record.index < boxPictures.Count ? boxPictures[record.index] : null;
        if (currentState == BoxState.OPENING && openingIcon is not null) openingIcon.Sprite = picture;
        if (currentState == BoxState.OPENED && openedIcon is not null) openedIcon.Sprite = picture;
    }

    /// <summary>Hours and minutes from an hour on, otherwise minutes (from one on) and seconds; hours held to 10000.</summary>
    public static string timeToString(int time)
    {
        var h = Math.Clamp(time / Const.HOUR, 0, 10000);
        var m = Math.Clamp(time % Const.HOUR / Const.MINUTE, 0, 60);
        var s = Math.Clamp(time % Const.MINUTE, 0, 60);
        if (h >= 1) return Number(h) + LocalizeManager.GetString(TextId.HoursUnit) + " " + Number(m) + LocalizeManager.GetString(TextId.MinutesUnit);
        var minutes = m >= 1 ? Number(m) + LocalizeManager.GetString(TextId.MinutesUnit) + " " : "";
        return minutes + Number(s) + LocalizeManager.GetString(TextId.SecondsUnit);
    }

    protected override void OnStart()
    {
        order = Transform.SiblingIndex;
        StartWhenUsable();
    }

    // A sixth slot unlocked while the lobby shows starts counting at once, not at the next lobby.
    protected override void OnUpdate()
    {
        if (RoutineCountDown is null) StartWhenUsable();
    }

    private void StartWhenUsable()
    {
        if (order >= DataObtainBox.CountOfSlotAbleSlot) return;
        UpdateState();
        RoutineCountDown = StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            if (Record is { isEmpty: false } record)
            {
                if (openingTime is not null) openingTime.Text = timeToString(record.RemainTime);
                if (openingCash is not null) openingCash.Text = DisplayNumbers.N0(record.OpenNeedCash);
            }
            if ((Record?.State ?? BoxState.EMPTY) != currentState) UpdateState();
            yield return Wait.RealSeconds(1f);
        }
    }

    private static string Number(int value) => value.ToString(DisplayNumbers.Format);
}
