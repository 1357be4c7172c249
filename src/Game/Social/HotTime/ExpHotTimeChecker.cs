using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Social.HotTime;

/// <summary>
/// Walks the experience hot-time events for the whole run, from the first lobby entry: at each event's start its
/// rate is published and announced, at its end the rate goes back to 1 and the end is announced. A time already
/// reached is not waited for, so an event over before it is reached starts and ends at once.
/// </summary>
public sealed class ExpHotTimeChecker : SingletonComponent<ExpHotTimeChecker>
{
    public const string newMainSceneName = SceneNames.NewMenu;
    public const string StartAlertFormat = "경험치 {0}배 이벤트 시작!";
    public const string EndAlert = "경험치이벤트 종료!";

    private static readonly CompositeFormat StartAlert = CompositeFormat.Parse(StartAlertFormat);

    /// <summary>Event waits started; the walk handles no more events than the list holds.</summary>
    public int corCount { get; private set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnStart() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        yield return Wait.Until(() => World.Scenes.ActiveSceneName == newMainSceneName);
        while (true)
        {
            corCount++;
            if (DataEventExpHotTime.ExpHotTimeList is not { } list || list.Count < corCount
                || DataEventExpHotTime.GetSoonExpHotTime() is not { } hot) yield break;
            if (!Reached(hot.eventStartTime)) yield return Wait.Until(() => Reached(hot.eventStartTime));
            DataEventExpHotTime.CurrentExpHotRate = hot.expHotRate;
            Announce(string.Format(CultureInfo.InvariantCulture, StartAlert, DataEventExpHotTime.CurrentExpHotRate));
            if (!Reached(hot.eventEndTime)) yield return Wait.Until(() => Reached(hot.eventEndTime));
            DataEventExpHotTime.CurrentExpHotRate = 1f;
            Announce(EndAlert);
            DataEventExpHotTime.ToNextEventIndex();
        }
    }

    private static bool Reached(DateTime moment) => TimeCheckManager.Instance is { } clock && clock.CurrentServerTime >= moment;

    private static void Announce(string message) => GameManager.Instance?.Alert(message);
}
