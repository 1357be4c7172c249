using System.Globalization;
using Game.Core;

namespace Game.Data;

/// <summary>One timed experience event; the statics hold the events and the running rate.</summary>
public sealed class DataEventExpHotTime
{
    /// <summary>The per-language event list under the static-data folder.</summary>
    public const string FileKind = Const.URL_DATA_EXP_HOT_TIME;
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    public const float MaxExpHotTimeRate = 10f;

    private static List<DataEventExpHotTime>? _expHotTimeList;
    private static int _validEventIndex = -1;
    private static float _currentExpHotRate = 1f;

    public readonly DateTime eventStartTime;
    public readonly DateTime eventEndTime;

    /// <summary>-1 when the text did not parse.</summary>
    public readonly float expHotRate = -1f;

    private DataEventExpHotTime(string[] cells, DateTime now)
    {
        eventStartTime = Date(cells, 0);
        eventEndTime = Date(cells, 1);
        if (cells.Length > 2 && ContentCell.TryFloat(cells[2], out var rate)) expHotRate = rate;
        isValidEvent = CheckUnfinished(now);
    }

    /// <summary>The event had not ended when it was loaded.</summary>
    public bool isValidEvent { get; }

    public static IReadOnlyList<DataEventExpHotTime>? ExpHotTimeList => _expHotTimeList;

    public static int ValidEventIndex => _validEventIndex;

    public static bool IsExpHotTime { get; private set; }

    public static float CurrentExpHotRate
    {
        get => _currentExpHotRate;
        set
        {
            _currentExpHotRate = Math.Clamp(value, 1f, MaxExpHotTimeRate);
            IsExpHotTime = _currentExpHotRate > 1f;
        }
    }

    public bool CheckUnfinished(DateTime serverNow) => serverNow < eventEndTime;

    public float GetExpHotRate() => Math.Clamp(expHotRate, 1f, MaxExpHotTimeRate);

    public static DataEventExpHotTime? GetSoonExpHotTime() =>
        _expHotTimeList is { } list && _validEventIndex >= 0 && _validEventIndex < list.Count ? list[_validEventIndex] : null;

    public static void ToNextEventIndex()
    {
        var list = _expHotTimeList;
        if (list is null) return;
        for (var i = _validEventIndex + 1; i < list.Count; i++)
        {
            if (list[i].isValidEvent)
            {
                _validEventIndex = i;
                return;
            }
        }
        _validEventIndex = -1;
    }

    /// <summary>
    /// Lines start TAB end TAB rate until the first empty line; a first line shorter than two characters loads nothing.
    /// With no event still to come the index becomes -1 rather than pointing into the new list.
    /// </summary>
    public static void Load(string text, DateTime serverNow)
    {
        var lines = ContentText.Lines(text);
        if (lines[0].Length < 2) return;
        _expHotTimeList = lines.TakeWhile(l => l.Length > 0).Select(l => new DataEventExpHotTime(l.Split('\t'), serverNow)).ToList();
        _validEventIndex = _expHotTimeList.FindIndex(e => e.isValidEvent);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Event Start Time : {0}\tEvent End Time : {1}\tExp Rate : {2}",
            eventStartTime, eventEndTime, expHotRate);

    private static DateTime Date(string[] cells, int cell) =>
        cells.Length > cell && DateTime.TryParseExact(cells[cell], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d
            : DateTime.MinValue;

    internal static void Unload()
    {
        _expHotTimeList = null;
        _validEventIndex = -1;
        _currentExpHotRate = 1f;
        IsExpHotTime = false;
    }
}
