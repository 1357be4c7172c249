using System.Globalization;
using System.Text;
using Engine.Routines;
using Game.Core;

namespace Game.Net.Endpoints;

/// <summary>
/// A coupon code handed to the server, which alone decides what it grants: the balances come back in the reply like
/// every save's, and the alert lists what was granted or says the code cannot be used.
/// </summary>
public static class CouponRequests
{
    public static Routine CouponSubmit(this NetworkingManager manager, GameManager player, string coupon) =>
        manager.Send(new QueuedRequest(player, Const.URL_COUPON, form => form.AddFieldWithChecksum(Const.COUPON, coupon))
        {
            ShowLoading = true,
            OnSuccess = reply =>
            {
                player.PlaySound(GameSound.audioAlert);
                player.Alert(Message(reply));
            },
        });

    /// <summary>The alert for a coupon reply: a line per amount granted above 0, or the refusal text.</summary>
    public static string Message(string reply)
    {
        if (!ReplyValues.TryText(reply, "error_msg", out var error) || error.Length > 0)
            return LocalizeManager.GetString(TextId.CouponRefused);
        var message = new StringBuilder();
        Line(message, reply, "coin", TextId.Coins);
        Line(message, reply, "cash", TextId.Diamonds);
        Line(message, reply, "point", TextId.Points);
        return message.ToString();
    }

    private static void Line(StringBuilder message, string reply, string key, int textId)
    {
        if (ReplyValues.TryInt(reply, key, out var amount) && amount > 0)
            message.Append(CultureInfo.InvariantCulture, $"{LocalizeManager.GetString(textId)} + {amount}\n");
    }
}
