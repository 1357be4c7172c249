/*
 * Holds the references through which ClanManager writes to the clan page, with no logic of its
 * own. They are null until wired, and ClanManager passes over a label, button or gauge that is
 * missing.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Social.Clan;

/// <summary>The parts of the clan page the clan manager drives, laid out by the lobby scene.</summary>
public sealed class ClanScreen
{
    /// <summary>
    /// Active and enabled here means the page is shown, which LoadCallback needs to poll again and
    /// LayoutChat to scroll; null counts as hidden.
    /// </summary>
    public Canvas? pageCanvas { get; set; }
    public GameObject? noClanView { get; set; }
    public GameObject? clanView { get; set; }
    /// <summary>
    /// Raised by OnSelectPage, taken down by NoClanUpdate or at the end of LoadCallback.
    /// </summary>
    public GameObject? loadingPanel { get; set; }

    // Header.
    public Label? textName { get; set; }
    public Label? textMessage { get; set; }
    public Label? textMemberCount { get; set; }
    public Label? textRank { get; set; }
    public Label? textMinLevel { get; set; }
    public Label? textFlagDamage { get; set; }
    public Label? textCoinPlus { get; set; }
    public Label? textExpPlus { get; set; }
    public UiImage? imageMark { get; set; }
    public Label? textDia { get; set; }
    public GameObject? btnSetting { get; set; }

    /// <summary>Buttons only the master uses (mark, expansion, invite, owner change); shown with the settings button.</summary>
    public List<GameObject> masterOnly { get; } = new();

    // Raid.
    public Label? textRaidLevel { get; set; }
    public Label? textRaidDamage { get; set; }
    public Label? textRaidPercent { get; set; }
    public UiImage? raidGauge { get; set; }
    public Label? textResetTime { get; set; }
    public Label? textRaidWait { get; set; }
    public Label? textRaidDia { get; set; }
    public GameObject? btnRaidFree { get; set; }
    public GameObject? btnRaidPaid { get; set; }

    // The player's contribution.
    public Label? textMyContributeLevel { get; set; }
    public Label? textMyPoint { get; set; }
    public UiImage? contributeGauge { get; set; }

    // Tabs and lists.
    public UiImage? chatTab { get; set; }
    public UiImage? memberTab { get; set; }
    public GameObject? chatArea { get; set; }
    public GameObject? memberArea { get; set; }
    public Color tabSelected { get; set; } = Color.White;
    public Color tabUnselected { get; set; } = new(160, 160, 170);
    public ScrollView? chatScroll { get; set; }
    /// <summary>
    /// Without it UpdateChat adds no lines. LayoutChat sets its height from the lines: two of
    /// height 20 sit at -15 and -40 and make it 65.
    /// </summary>
    public RectTransform? chatContent { get; set; }
    public TextField? chatInput { get; set; }
    /// <summary>
    /// Must be wired once the manager's rows is set, since RebuildMembers then reads it without a
    /// null test.
    /// </summary>
    public RectTransform? memberContent { get; set; }
    public RectTransform? contributeContent { get; set; }
    public ScrollView? memberScroll { get; set; }

    public ClanTip? tip { get; set; }

    // Dialogs.
    public ClanDialogs dialogs { get; } = new();
}
