using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Runes;

/// <summary>
/// Mix mode: three unmounted runes of one grade, paid in troll tokens or diamonds, become one rune of the next grade
/// (S+ stays S+) of a random kind. The result panel is shared with the rune maker.
/// </summary>
public sealed partial class RunePanel
{
    /// <summary>Runes a mix consumes; the most cards a mix or a making lets the player choose.</summary>
    public const int MixCount = 3;

    public const int TopGrade = DataRune.GradeCount - 1;

    private int _selectCountToMix;

    public Canvas? canvasMix { get; set; }
    public Canvas? canvasMixConfirm { get; set; }
    public RectTransform? listMixRoot { get; set; }
    public Label? mixHint { get; set; }
    public Button? btnMix { get; set; }
    public Button? btnMixDia { get; set; }
    public Label? mixNeedMaskToken { get; set; }
    public Label? mixNeedDia { get; set; }
    public Color selectTabColor { get; set; } = Color.White;
    public Color idleTabColor { get; set; } = Color.Black;
    public RuneMixAnim? mixAnim { get; set; }

    /// <summary>The pictures of the runes a mix or a making consumed, shown on the result panel.</summary>
    public UiImage[] mixedRunes { get; set; } = [];

    /// <summary>The grade tabs of mix mode, one per grade.</summary>
    public UiImage[] filterTabsForMix { get; set; } = [];

    public UiImage? newRuneIcon { get; set; }
    public Label? newRuneName { get; set; }
    public Label? newRuneInfo { get; set; }
    public Label? newRuneGrade { get; set; }
    public Label? newRuneType { get; set; }

    public bool isMixMode { get; private set; }

    /// <summary>The open confirm charges diamonds when true, troll tokens when false.</summary>
    public bool isDia { get; private set; }

    /// <summary>The price the open confirm charges.</summary>
    public int needGood { get; private set; }

    /// <summary>The grade filter of mix mode and of the rune maker; -1 until first set.</summary>
    public int currentFilterGrade { get; private set; } = -1;

    /// <summary>Cards chosen in mix mode or the maker's consume step; setting it refreshes that mode's buttons.</summary>
    public int selectCountToMix
    {
        get => _selectCountToMix;
        set
        {
            _selectCountToMix = value;
            if (isMixMode) UpdateMixBtn();
            else UpdateMakeBtn();
        }
    }

    public bool IsMixConfirmOpen => canvasMixConfirm is { Enabled: true };

    public bool IsResultShown => mixAnim is { GameObject.ActiveSelf: true };

    public void ToggleMix(bool flag)
    {
        SelectClear();
        isMixMode = flag;
        if (canvasMix is not null) canvasMix.Enabled = flag;
        if (!flag) CloseDialogs();
        OnClickTab(0);
        MoveCards(flag ? listMixRoot : listRoot);
        if (flag) FilterForMix(TopGrade);
    }

    public void FilterForMix(int grade)
    {
        if (grade is < 0 or > TopGrade) return;
        foreach (var tab in filterTabsForMix) tab.Color = idleTabColor;
        SelectClear();
        currentFilterGrade = grade;
        SetText(mixHint, grade == TopGrade
            ? LocalizeManager.GetString(TextId.RuneMixTopGradeHint)
            : string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.RuneMixHintFormat), DataBox.GradeText(grade + 1), DataBox.GradeText(grade)));
        if (grade < filterTabsForMix.Length) filterTabsForMix[grade].Color = selectTabColor;
        ShowUnmountedOfGrade(grade);
    }

    public void UpdateMixBtn()
    {
        var ready = selectCountToMix == MixCount;
        btnMix?.GameObject.SetActive(ready);
        btnMixDia?.GameObject.SetActive(ready);
        if (!ready || currentFilterGrade < 0) return;
        SetText(mixNeedMaskToken, DisplayNumbers.N0(DataObtainRune.MixNeedMaskTokenByGrade(currentFilterGrade)));
        SetText(mixNeedDia, DisplayNumbers.N0(DataObtainRune.MixNeedDiaByGrade(currentFilterGrade)));
    }

    public void Mix() => OpenConfirm(canvasMixConfirm, false, DataObtainRune.MixNeedMaskTokenByGrade(currentFilterGrade));

    public void Mix_Dia() => OpenConfirm(canvasMixConfirm, true, DataObtainRune.MixNeedDiaByGrade(currentFilterGrade));

    /// <summary>The mix confirm's button: it closes the confirm, so a second press finds nothing to confirm.</summary>
    public void MixRunes()
    {
        if (!IsMixConfirmOpen) return;
        canvasMixConfirm!.Enabled = false;
        if (CanPay()) MixAction();
    }

    /// <summary>Consumes exactly three chosen runes of the filter's grade for a rune one grade up; with any other choice nothing happens.</summary>
    public void MixAction()
    {
        if (!isMixMode || Chosen(currentFilterGrade) is not { } chosen) return;
        Consume(chosen);
        var random = Draws;
        var rune = new DataObtainRune(Math.Min(TopGrade, currentFilterGrade + 1), RuneManager.GetRandomRune(random), random);
        ShowNewRune(rune);
        Save(Price());
        SelectClear();
        FilterForMix(currentFilterGrade);
    }

    public void MixAnimSkip() => mixAnim?.Skip();

    public void CloseResult() => mixAnim?.GameObject.SetActive(false);

    /// <summary>Closes the confirms, the example's panel and the result, as leaving a mode or the page does.</summary>
    public void CloseDialogs()
    {
        if (canvasMixConfirm is not null) canvasMixConfirm.Enabled = false;
        if (canvasMakeConfirm is not null) canvasMakeConfirm.Enabled = false;
        runeInfo?.Quit();
        CloseResult();
    }

    private void ShowUnmountedOfGrade(int grade)
    {
        foreach (var card in runeList) card.GameObject.SetActive(card.data!.grade == grade && !card.data.isMoutingAnyDeck);
    }

    /// <summary>The pay buttons: the price of the filter's grade in one currency, checked against what queued requests will still take.</summary>
    private void OpenConfirm(Canvas? confirm, bool dia, int price)
    {
        if (Player is not { } player || selectCountToMix != MixCount) return;
        if (!player.CanSpend(dia ? Debit.Diamonds(price) : Debit.Tokens(price)))
        {
            player.Alert(LocalizeManager.GetString(dia ? TextId.NotEnoughDiamonds : TextId.NotEnoughTrollTokens));
            return;
        }
        isDia = dia;
        needGood = price;
        if (confirm is not null) confirm.Enabled = true;
    }

    private bool CanPay()
    {
        if (Player is not { } player) return false;
        if (player.CanSpend(isDia ? Debit.Diamonds(needGood) : Debit.Tokens(needGood))) return true;
        player.Alert(LocalizeManager.GetString(isDia ? TextId.NotEnoughDiamonds : TextId.NotEnoughTrollTokens));
        return false;
    }

    private ItemAmounts Price() =>
        new(0, 0, 0, 0, needCoin: 0, needToken: isDia ? 0 : needGood, needCash: isDia ? needGood : 0);

    /// <summary>The chosen cards when they are exactly three shown, unmounted runes of the grade; none otherwise.</summary>
    private List<RuneList>? Chosen(int grade)
    {
        var chosen = runeList.Where(static card => card.IsSelected).ToList();
        var fits = chosen.Count == MixCount
            && chosen.TrueForAll(card => card.GameObject.ActiveSelf && card.data!.grade == grade && !card.data.isMoutingAnyDeck);
        return fits ? chosen : null;
    }

    private void Consume(List<RuneList> chosen)
    {
        for (var i = 0; i < mixedRunes.Length; i++)
        {
            var card = i < chosen.Count ? chosen[chosen.Count - 1 - i] : null;
            mixedRunes[i].Sprite = card?.iconImg?.Sprite;
            mixedRunes[i].Enabled = card is not null;
        }
        RemoveCards(chosen);
    }

    /// <summary>The new rune on the result panel and in the list, and play told.</summary>
    private void ShowNewRune(DataObtainRune rune)
    {
        if (newRuneGrade is not null)
        {
            newRuneGrade.Text = rune.GradeText;
            newRuneGrade.Color = rune.GradeColor;
        }
        if (newRuneIcon is not null) newRuneIcon.Sprite = RunePicture.Of(World, rune.spriteIndex);
        SetText(newRuneInfo, rune.info);
        SetText(newRuneName, rune.name);
        SetText(newRuneType, rune.TypeText(LocalizeManager.Localizer));
        AddRune(rune);
        mixAnim?.Play();
        SettingMountingData();
    }
}
