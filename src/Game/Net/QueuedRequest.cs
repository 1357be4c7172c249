using Game.Core;

namespace Game.Net;

/// <summary>
/// One queued request as data: the player it is made for (whose token and request counter the form carries, whose
/// balances the reply sets and who sees its alerts), the path under the server's base address, the local changes
/// applied at its turn, its own form fields in order, how its reply is read, and what runs on success (200 or 201).
/// </summary>
public sealed record QueuedRequest(GameManager Player, string Path, Action<NETForm> OwnFields)
{
    /// <summary>Applied when the turn comes, after every earlier reply has been handled.</summary>
    public Action? AtTurn { get; init; }

    /// <summary>Read the reply as a dictionary rather than as the common record.</summary>
    public bool IsDictionary { get; init; }

    /// <summary>Takes the reply text; runs only on success.</summary>
    public Action<string>? OnSuccess { get; init; }

    /// <summary>Runs when the server refuses the request (after its alert), so a caller waiting on it can let go.</summary>
    public Action? OnRefused { get; init; }

    /// <summary>
    /// What the request's turn takes off the balances: counted as pending from the moment it is queued, so balance
    /// checks before the turn already see it spent (the turn-time change itself is <see cref="AtTurn"/>).
    /// </summary>
    public Debit Cost { get; init; }

    /// <summary>Show the loading overlay as the request is made.</summary>
    public bool ShowLoading { get; init; }
}
