using System.Collections;

namespace Engine.Routines;

/// <summary>What a routine needs of its owner: a name for its failure line, and a start for the child routines it waits on.</summary>
public interface IRoutineOwner
{
    /// <summary>Names the owner in the log line of a routine that throws.</summary>
    string RoutineOwnerName { get; }

    Routine StartRoutine(IEnumerator body);

    /// <summary>Starts a routine that <paramref name="waiter"/> waits on, so the waiter hears of its failure.</summary>
    Routine StartChildRoutine(IEnumerator body, Routine waiter);
}
