using System.Globalization;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>The request count a start-up form carries, 0 when it has none or it is unreadable.</summary>
internal static class UpdateCount
{
    public static int Sent(RequestForm form) =>
        int.TryParse(form.Find(CommonFields.UpdateCount), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count) ? count : 0;
}
