/*
 * Compares a form's timestamp with the injected clock and throws when it is missing, unreadable or
 * too far off.
 */
using System.Globalization;

namespace LocalServer.Protocol;

/// <summary>Reads the form's UTC timestamp and refuses one too far from the server's clock.</summary>
public sealed class RequestTimestamp(TimeProvider clock, TimeSpan tolerance)
{
    public const string Format = "yyyy-MM-dd HH:mm:ss.ffffff";

    public void EnsureFresh(RequestForm form)
    {
        var text = form.Require(CommonFields.Timestamp);
        // The text carries no zone, so AssumeUniversal keeps it from being read as local time.
        if (!DateTimeOffset.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var sent))
        {
            throw new FormRejectedException(ResultCodes.Malformed, "timestamp unreadable");
        }
        // Duration drops the sign, so early and late clocks are treated alike; a gap equal to the
        // tolerance passes.
        if ((sent - clock.GetUtcNow()).Duration() > tolerance)
        {
            throw new FormRejectedException(ResultCodes.Replayed, "timestamp outside the accepted window");
        }
    }
}
