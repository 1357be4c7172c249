/*
 * Attached to an object, it turns the trigger callbacks into text entries that tests compare as
 * lists. The three handlers go through Record, and Collapsed shortens the result for reading.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes "object.phase:other" for every trigger contact its object receives.</summary>
internal sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Settable so that several recorders can write to one list, which shows the order across
    /// objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider2D other)
    {
        Record("enter", other);
        // Runs after the entry is written, so a handler that destroys the object still leaves its
        // enter in the journal.
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider2D other) => Record("stay", other);

    public void OnTriggerExit(Collider2D other) => Record("exit", other);

    /// <summary>The journal with runs of stays collapsed to "stay*n", so sequences read at a glance.</summary>
    public List<string> Collapsed()
    {
        var result = new List<string>();
        var stays = 0;
        foreach (var entry in Journal)
        {
            if (entry.Contains(".stay:"))
            {
                stays++;
                continue;
            }
            if (stays > 0) result.Add($"stay*{stays}");
            stays = 0;
            result.Add(entry);
        }
        // A run that reaches the end has no later entry to flush it: enter, stay, stay gives
        // "enter", "stay*2".
        if (stays > 0) result.Add($"stay*{stays}");
        return result;
    }

    private void Record(string phase, Collider2D other) => Journal.Add($"{GameObject.Name}.{phase}:{other.GameObject.Name}");
}
