using Game.Core;

namespace Game.Net;

/// <summary>
/// What a request form needs from the run, handed in rather than read from managers.
/// <see cref="Counter"/> is null before the player's state exists (the title's requests).
/// </summary>
public sealed record FormContext(
    ClientLanguage Language,
    string ServerId,
    string DeviceId,
    DateTime UtcNow,
    string ChecksumSalt,
    UpdateCounter? Counter);
