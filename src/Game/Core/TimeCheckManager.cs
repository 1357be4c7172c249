using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Http;
using Engine.Routines;

namespace Game.Core;

/// <summary>
/// The one seconds counter every countdown of the game is a deadline on (box slots, packages, adverts, boosts).
/// It counts whole real seconds since the manager was created, only once the member load has turned counting on,
/// and is set again from the server's clock whenever the application comes back from the background.
/// Lives for the whole run.
/// </summary>
public sealed class TimeCheckManager : SingletonComponent<TimeCheckManager>
{
    public const string ServerTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly Func<string>? _serverBaseUrl;
    private TimeProvider? _clock;
    private IDevice? _device;
    private Routine? _resync;

    /// <summary>Resyncs against the chosen server.</summary>
    public TimeCheckManager()
    {
    }

    /// <param name="serverBaseUrl">The server's base address, read when a resync is sent.</param>
    public TimeCheckManager(Func<string> serverBaseUrl) => _serverBaseUrl = serverBaseUrl;

    /// <summary>The device's local clock when the manager was created.</summary>
    public static DateTime startTime { get; private set; }

    /// <summary>Whole seconds on the counter; written only here.</summary>
    public static int realtimeSinceStartup { get; private set; }

    /// <summary>Counting runs only while set; the member load sets it once the deadlines it received are written.</summary>
    public bool timeCheckStart { get; set; }

    /// <summary>Seconds gathered since the last whole second was counted.</summary>
    public float secondSum { get; private set; }

    /// <summary>The device's local clock now; no server offset is applied.</summary>
    public DateTime CurrentServerTime => (_clock ?? throw new InvalidOperationException("Not created yet.")).GetLocalNow().DateTime;

    /// <summary>The deadline of a countdown that has <paramref name="secondsLeft"/> to run.</summary>
    public static int DeadlineIn(int secondsLeft) => secondsLeft + realtimeSinceStartup;

    /// <summary>Seconds until the deadline; negative once it has passed.</summary>
    public static int SecondsLeft(int deadline) => deadline - realtimeSinceStartup;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        _clock = World.Services.Get<TimeProvider>();
        startTime = _clock.GetLocalNow().DateTime;
        realtimeSinceStartup = 0;
        if (!World.Services.TryGet<IDevice>(out var device)) return;
        _device = device;
        device.Resumed += Resync;
    }

    protected override void OnDestroyed()
    {
        if (_device is not null) _device.Resumed -= Resync;
    }

    // Unscaled time: a paused battle (time scale 0) must not hold the deadlines. At most one second per frame.
    protected override void OnUpdate()
    {
        if (!timeCheckStart) return;
        secondSum += Time.UnscaledDeltaTime;
        if (secondSum > 1f)
        {
            secondSum -= 1f;
            realtimeSinceStartup++;
        }
    }

    /// <summary>Asks the server for its clock; the counter changes when a well-formed reply arrives.</summary>
    public void Resync()
    {
        StopRoutine(_resync);
        _resync = StartRoutine(ResyncRoutine());
    }

    /// <summary>Sets the counter to the whole seconds from <see cref="startTime"/> to the server time, read as local time.</summary>
    public static bool TryApplyServerTime(string text)
    {
        if (!DateTime.TryParseExact(text, ServerTimeFormat, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.None, out var serverTime))
            return false;
        var seconds = Math.Truncate((serverTime - startTime).TotalSeconds);
        if (seconds is < int.MinValue or > int.MaxValue) return false;
        realtimeSinceStartup = (int)seconds;
        return true;
    }

    private IEnumerator ResyncRoutine()
    {
        if (!World.Services.TryGet<IHttpTransport>(out var transport))
        {
            Log.Warning("No HTTP transport: the seconds counter is not resynced.");
            yield break;
        }
        var request = transport.Get((_serverBaseUrl?.Invoke() ?? Const.URL_BASE(World)) + Const.URL_TIME_CURRENT);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != HttpErrorKind.None)
        {
            Log.Warning($"Server time not read: {request.ErrorMessage}");
            yield break;
        }
        if (!TryApplyServerTime(request.Text)) Log.Warning($"Server time \"{request.Text}\" is not in the form {ServerTimeFormat}.");
    }

    /// <summary>The counter as before any manager was created.</summary>
    internal static void ResetCounter()
    {
        startTime = default;
        realtimeSinceStartup = 0;
    }
}
