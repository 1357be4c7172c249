using System.Globalization;
using System.Text;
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
    UpdateCounter? Counter)
{
    // The device id and the salt stay out of the text form, so a context written to the log leaks neither.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append("Language = ").Append(Language)
            .Append(", ServerId = ").Append(ServerId)
            .Append(", UtcNow = ").Append(UtcNow.ToString("O", CultureInfo.InvariantCulture));
        return true;
    }
}
