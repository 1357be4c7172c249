using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>The lobby's header: nickname, level with its gauge and the three currencies as they roll.</summary>
public sealed class LobbyHeader : Component
{
    public Label? nicknameText { get; set; }
    public Label? levelText { get; set; }
    public UiImage? expGauge { get; set; }
    public Label? coinText { get; set; }
    public Label? cashText { get; set; }
    public Label? trollTokenText { get; set; }

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { } player) return;
        Set(nicknameText, player.nickname ?? "");
        Set(levelText, "Lv." + DisplayNumbers.N0(player.LevelView));
        if (expGauge is not null) expGauge.FillAmount = player.ExpRateView;
        Set(coinText, LocalizeManager.GetNumText(player.CoinView));
        Set(cashText, DisplayNumbers.N0(player.CashView));
        Set(trollTokenText, DisplayNumbers.N0(player.TrollTokenView));
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
