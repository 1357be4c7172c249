using System.Collections.Concurrent;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The in-game log console: one entry per logged line, errors in red, for testers to read diagnostics on the device.
/// It collects while enabled, keeps the newest <see cref="MaxEntries"/>, and shows no secret the run knows. It opens
/// when the player opens it, or by itself for an error when the installation asks for that.
/// </summary>
public sealed class ErrorHandlePopUp : Component
{
    public const int MaxEntries = 500;

    private readonly LineQueue _lines = new();

    /// <summary>The console window; the console is open while it shows.</summary>
    public GameObject? PopUp { get; set; }

    /// <summary>Makes one entry's label in the scrolling list; set by the layout.</summary>
    public Func<Label>? makeEntry { get; set; }

    /// <summary>The colour of error entries; the others keep the template's.</summary>
    public Color errorColour { get; set; } = new(192, 40, 40);

    public FadingGroup? alpahControlCg { get; set; }

    public GameObject? foldTarget { get; set; }

    /// <summary>Open on every logged line. Off unless a tester turns it on: the console must not cover play by itself.</summary>
    public bool isShowOnLog { get; private set; }

    /// <summary>Open for an error line, for development installations.</summary>
    public bool opensOnError { get; set; }

    /// <summary>Texts never shown as they are (the token, the salt, the device id...), asked for at each line.</summary>
    public Func<IEnumerable<string?>> secrets { get; set; } = static () => [];

    public List<GameObject> contentLists { get; } = new();

    public bool IsOpen => PopUp is { ActiveSelf: true };

    /// <summary>The console sits on its root, which outlives every scene.</summary>
    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnShown() => Log.AddSink(_lines);

    protected override void OnHidden() => Log.RemoveSink(_lines);

    // Lines can come from any thread; they are shown on the frame's own.
    protected override void OnUpdate()
    {
        while (_lines.TryDequeue(out var line)) HandleLog(line.Message, "", line.Level);
    }

    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        if (isShowOnLog || (opensOnError && type == LogLevel.Error)) SetActiveDebug(true);
        if (makeEntry is null) return;
        var entry = makeEntry();
        if (type == LogLevel.Error) entry.Color = errorColour;
        entry.Text = LogRedaction.Redact(logString + "\n" + stackTrace, secrets());
        contentLists.Add(entry.GameObject);
        if (contentLists.Count > MaxEntries)
        {
            contentLists[0].Destroy();
            contentLists.RemoveAt(0);
        }
    }

    public void SetShowOnLog(bool isShowOnLog) => this.isShowOnLog = isShowOnLog;

    public void SetActiveDebug(bool active) => PopUp?.SetActive(active);

    public void OnClickTurnOnOff() => SetActiveDebug(!IsOpen);

    public void Dismiss() => SetActiveDebug(false);

    public void OnCickClearLog()
    {
        for (var i = contentLists.Count - 1; i >= 0; i--) contentLists[i].Destroy();
        contentLists.Clear();
    }

    public void OnClickFold() => foldTarget?.SetActive(!foldTarget.ActiveSelf);

    public void OnChangeAlpha(float alpha)
    {
        if (alpahControlCg is not null) alpahControlCg.Alpha = Math.Clamp(alpha, 0.1f, 1f);
    }

    private sealed class LineQueue : ILogSink
    {
        private readonly ConcurrentQueue<(LogLevel Level, string Message)> _queue = new();

        public void Write(LogLevel level, string message) => _queue.Enqueue((level, message));

        public bool TryDequeue(out (LogLevel Level, string Message) line) => _queue.TryDequeue(out line);
    }
}
