
namespace Game.Net.Pages;

/// <summary>The settings page's account-transfer part, as the transfer requests use it.</summary>
public interface ITransferPage
{
    /// <summary>The member number typed on the new device.</summary>
    string input_load_id { get; }

    /// <summary>The transfer password typed on the new device.</summary>
    string input_load_pw { get; }

    /// <summary>Shows the one-time password the server issued for this account.</summary>
    void ReceivePassword(string password);
}
