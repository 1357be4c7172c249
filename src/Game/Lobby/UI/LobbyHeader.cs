using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Lobby.UI;

/// <summary>
/// The lobby's header: nickname, level with its gauge and the level-up point button, the worn mask and the three
/// currencies as they roll.
/// </summary>
public sealed class LobbyHeader : Component
{
    private bool _maskShown;
    private DataObtainMask? _shownMask;

    public Label? nicknameText { get; set; }
    public Label? levelText { get; set; }
    public UiImage? expGauge { get; set; }
    public Label? coinText { get; set; }
    public Label? cashText { get; set; }
    public Label? trollTokenText { get; set; }
    public UiImage? maskIcon { get; set; }

    /// <summary>The picture of a worn mask, or of the bare mask for none; set by the layout.</summary>
    public Func<DataObtainMask?, Sprite?>? maskPicture { get; set; }

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { } player) return;
        Set(nicknameText, player.nickname ?? "");
        Set(levelText, "Lv." + DisplayNumbers.N0(player.LevelView));
        if (expGauge is not null) expGauge.FillAmount = player.ExpRateView;
        Set(coinText, LocalizeManager.GetNumText(player.CoinView));
        Set(cashText, DisplayNumbers.N0(player.CashView));
        Set(trollTokenText, DisplayNumbers.N0(player.TrollTokenView));
        ShowWornMask();
        // Levels come with every reply's experience and points go on the stat page; the button follows both.
        player.PointNotificationUpdate();
    }

    // The current deck's mask changes on the growth pages and with the deck; the icon follows it.
    private void ShowWornMask()
    {
        if (maskIcon is null || maskPicture is null) return;
        var worn = DataObtainMask.UsedMask(DeckManager.deckIndex);
        if (_maskShown && ReferenceEquals(worn, _shownMask)) return;
        _maskShown = true;
        _shownMask = worn;
        maskIcon.Sprite = maskPicture(worn);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
