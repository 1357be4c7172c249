using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Runes;

/// <summary>Clean mode and the break-down: only runes mounted in no deck can be marked, and only they are broken down.</summary>
public sealed partial class RunePanel
{
    public const int AllGrades = -1;

    public void ToggleClean(bool flag)
    {
        SelectClear();
        isClearMode = flag;
        if (canvasDisassemble is not null) canvasDisassemble.Enabled = flag;
        OnClickTab(0);
        MoveCards(flag ? listDisassembleRoot : listRoot);
        foreach (var card in runeList) card.GameObject.SetActive(!flag || !card.data!.isMoutingAnyDeck);
    }

    /// <summary>Marks (never unmarks) every rune mounted in no deck, of the grade or of any grade.</summary>
    public void Filter(int grade)
    {
        foreach (var card in runeList)
        {
            var rune = card.data!;
            if (!rune.isMoutingAnyDeck && (grade == AllGrades || rune.grade == grade)) card.ForceSelect(true);
        }
        UpdateTotalPrice();
    }

    /// <summary>
    /// Breaks down every marked, shown card for its troll tokens. A mounted rune is left whatever tab shows it, so a
    /// rune in use is never lost to a break-down.
    /// </summary>
    public void Disassemble()
    {
        if (Player is not { } player) return;
        if (!isClearMode)
        {
            if (currentRuneList?.data is not { } selected)
            {
                player.Alert(LocalizeManager.GetString(TextId.RuneBreakNothingMarked));
                return;
            }
            if (selected.isMoutingAnyDeck)
            {
                player.Alert(LocalizeManager.GetString(TextId.RuneMountedCannotBreak));
                return;
            }
        }
        var broken = runeList.Where(static card => card.IsSelected && card.GameObject.ActiveSelf && !card.data!.isMoutingAnyDeck).ToList();
        var reward = broken.Sum(static card => card.data!.GradePrice);
        if (reward == 0)
        {
            player.Alert(LocalizeManager.GetString(TextId.RuneBreakNothingMarked));
            return;
        }
        RemoveCards(broken);
        SettingMountingData();
        Save(new ItemAmounts(0, reward, 0, 0, needCoin: 0, needToken: 0, needCash: 0));
        SelectClear();
        ToggleClean(false);
    }
}
