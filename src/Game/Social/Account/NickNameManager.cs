using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Account;

/// <summary>
/// The "Nickname" page: the typed nickname and its change button, free while the member has none and 100 diamonds
/// after. The server checks the name and the price again; its reply sets both and reopens the lobby.
/// </summary>
public sealed class NickNameManager : Component
{
    public const int needCash = 100;
    public const int MaxLength = 8;

    public bool isNeedCash { get; private set; }
    public GameObject? cashBtn { get; set; }
    public GameObject? noCashBtn { get; set; }
    public TextField? inputField { get; set; }

    protected override void OnStart() => OnSelectPage();

    /// <summary>Each time the page shows, the paid or the free button follows whether the member has a nickname.</summary>
    public void OnSelectPage()
    {
        isNeedCash = !string.IsNullOrEmpty(GameManager.Instance?.nickname);
        cashBtn?.SetActive(isNeedCash);
        noCashBtn?.SetActive(!isNeedCash);
    }

    public void ChangeNickname()
    {
        if (GameManager.Instance is not { } player || NetworkingManager.Instance is not { } network) return;
        var nickname = inputField?.Text ?? "";
        if (nickname.Length == 0)
        {
            player.Alert(LocalizeManager.GetString(TextId.NicknameEmpty));
            return;
        }
        if (nickname.Length > MaxLength)
        {
            player.Alert(LocalizeManager.GetString(TextId.NicknameTooLong));
            return;
        }
        if (!isNeedCash)
        {
            network.StartSaveNickName(player, nickname, 0);
            return;
        }
        // Diamonds other queued requests will still take are not this change's to spend.
        if (!player.CanSpend(Debit.Diamonds(needCash)))
        {
            player.Alert(LocalizeManager.GetString(TextId.NotEnoughDiamonds));
            return;
        }
        player.Cash -= needCash;
        network.StartSaveNickName(player, nickname, needCash);
    }
}
