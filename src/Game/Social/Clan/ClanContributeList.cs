using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Social.Clan;

/// <summary>A row of the contribution ranking: place, nickname, and the member's damage with its share of the clan's.</summary>
public sealed class ClanContributeList : Component
{
    public Label? textRank { get; set; }
    public Label? textNickname { get; set; }
    public Label? textDamage { get; set; }

    /// <summary>A share that is no number (the clan has dealt no damage) leaves the damage text empty.</summary>
    public void Init(int rank, string nickname, BigInteger damage, double rate)
    {
        if (textRank is not null) textRank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ClanTexts.Plain(textNickname, nickname);
        if (textDamage is not null)
            textDamage.Text = double.IsNaN(rate) ? "" : LocalizeManager.GetNumText(damage) + " / " + ClanTexts.Percent(rate, "P2");
    }
}
