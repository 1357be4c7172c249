/*
 * Holds the references to the clan page's dialogs and to the fields inside them, with no behaviour
 * beyond the closing order. ClanManager's actions open and close the dialogs and fill their texts.
 * Any reference may be null, so users test each one before touching it. All is built afresh at
 * each read, and both the back step and the closing of the whole page walk it, so a new dialog
 * must be added there at its place in the order.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Social.Clan;

/// <summary>The clan page's dialogs and what the actions write into them.</summary>
public sealed class ClanDialogs
{
    public GameObject? found { get; set; }
    public TextField? foundName { get; set; }
    public TextField? foundMessage { get; set; }
    /// <summary>
    /// Written together with settingMinLevel by ShowMinLevel, as both dialogs edit the same
    /// minLevel value.
    /// </summary>
    public Label? foundMinLevel { get; set; }
    public Label? foundTokenPrice { get; set; }
    public Label? foundDiaPrice { get; set; }

    public GameObject? setting { get; set; }
    public Label? settingName { get; set; }
    public TextField? settingMessage { get; set; }
    public Label? settingMinLevel { get; set; }

    public GameObject? findList { get; set; }
    /// <summary>
    /// This and findEmpty are states within the find list, switched by FindOpen and its callback,
    /// so they are not in All.
    /// </summary>
    public GameObject? findLoading { get; set; }
    public GameObject? findEmpty { get; set; }
    public RectTransform? findContent { get; set; }
    public ScrollView? findScroll { get; set; }

    public GameObject? joinMembers { get; set; }
    public RectTransform? joinMemberContent { get; set; }
    public ScrollView? joinMemberScroll { get; set; }

    public GameObject? manage { get; set; }
    public Label? manageDia { get; set; }
    public Label? expandPrice { get; set; }

    public GameObject? donate { get; set; }
    public GameObject? runeBox { get; set; }
    public Label? runeBoxPrice { get; set; }
    public GameObject? changeMark { get; set; }

    public GameObject? invite { get; set; }
    public TextField? inviteInput { get; set; }

    public GameObject? changeOwner { get; set; }
    public RectTransform? changeOwnerContent { get; set; }
    /// <summary>
    /// Opened on top of changeOwner, so it comes before it in All and one back step closes the
    /// confirmation alone.
    /// </summary>
    public GameObject? changeOwnerConfirm { get; set; }
    public Label? changeOwnerConfirmText { get; set; }
    public Button? changeOwnerConfirmButton { get; set; }

    public GameObject? fire { get; set; }
    public Label? fireText { get; set; }

    /// <summary>Every dialog, in the order the back step closes them (the top-most first).</summary>
    public IEnumerable<GameObject?> All =>
        [changeOwnerConfirm, fire, joinMembers, changeOwner, invite, donate, runeBox, changeMark, setting, found, findList, manage];
}
