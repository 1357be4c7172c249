using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Lobby.Runes;

/// <summary>
/// The rune maker: step 0 picks an example (an offered kind at a grade), step 1 chooses three unmounted owned runes
/// of that grade, and a making pays for a rune of exactly that kind and grade with a random value.
/// </summary>
public sealed partial class RunePanel
{
    public const int ExampleStep = 0;
    public const int ConsumeStep = 1;
    public const float ExampleValue = 0.5f;

    public int makeModeIndex { get; private set; } = -1;
    public bool isMakeMode { get; private set; }

    public List<RuneList> showWindowRuneList { get; } = new();

    public Canvas? canvasMake { get; set; }
    public RectTransform? listShowWindowRoot { get; set; }
    public RectTransform? listMakeRoot { get; set; }
    public RuneInfo? runeInfo { get; set; }

    /// <summary>Group 0 shows in the example step; group 1 holds the two make buttons.</summary>
    public GameObject[] btnsByModeIndex { get; set; } = [];

    /// <summary>View 0 the examples, view 1 the owned runes.</summary>
    public GameObject[] scrollViewByModeIndex { get; set; } = [];

    public GameObject? gradeTapByModeIndex { get; set; }
    public Label? makeNeedMaskTokenText { get; set; }
    public Label? makeNeedDiaText { get; set; }
    public Label? hintForMakingRune { get; set; }
    public Canvas? canvasMakeConfirm { get; set; }
    public UiImage[] filterTabsForMake { get; set; } = [];

    public bool IsMakeConfirmOpen => canvasMakeConfirm is { Enabled: true };

    public void ToggleMake(bool flag)
    {
        isMakeMode = flag;
        if (canvasMake is not null) canvasMake.Enabled = flag;
        if (!flag) CloseDialogs();
        MoveCards(flag ? listMakeRoot : listRoot);
        SetActiveMakeRunePanelByIndex(flag ? ExampleStep : -1);
        FilterForMake(TopGrade);
        OnClickTab(0);
    }

    public void SetActiveMakeRunePanelByIndex(int index)
    {
        makeModeIndex = index;
        SelectClear();
        if (index < 0) return;
        for (var j = 0; j < scrollViewByModeIndex.Length; j++) scrollViewByModeIndex[j].SetActive(j == index);
        gradeTapByModeIndex?.SetActive(index == ExampleStep);
        UpdateMakeBtn();
        if (index == ExampleStep)
        {
            SelectClearForShowWindow();
            SetText(hintForMakingRune, LocalizeManager.GetString(TextId.RuneMakerPickExample));
        }
        else
        {
            SetText(hintForMakingRune, string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.RuneMakerNeedFormat), RuneManager.needRuneForMakingRune));
        }
    }

    public void FilterForMake(int grade)
    {
        if (grade is < 0 or > TopGrade) return;
        if (currentFilterGrade >= 0 && currentFilterGrade < filterTabsForMake.Length) filterTabsForMake[currentFilterGrade].Color = idleTabColor;
        currentFilterGrade = grade;
        if (grade < filterTabsForMake.Length) filterTabsForMake[grade].Color = selectTabColor;
        if (makeModeIndex != ExampleStep)
        {
            SelectClear();
            ShowUnmountedOfGrade(grade);
        }
        if (makeModeIndex != ConsumeStep)
        {
            SelectClearForShowWindow();
            foreach (var example in showWindowRuneList) example.GameObject.SetActive(example.data!.grade == grade);
        }
    }

    public void UpdateMakeBtn()
    {
        if (makeModeIndex < 0) return;
        var examples = makeModeIndex == ExampleStep;
        if (btnsByModeIndex.Length > 0) btnsByModeIndex[0].SetActive(examples);
        if (btnsByModeIndex.Length < 2) return;
        var ready = !examples && selectCountToMix == MixCount;
        btnsByModeIndex[1].SetActive(ready);
        if (!ready || currentFilterGrade < 0) return;
        SetText(makeNeedMaskTokenText, DisplayNumbers.N0(DataObtainRune.NeedMaskTokenForMakingRuneByGrade(currentFilterGrade)));
        SetText(makeNeedDiaText, DisplayNumbers.N0(DataObtainRune.NeedDiaForMakingRuneByGrade(currentFilterGrade)));
    }

    /// <summary>One example card per grade and offered kind, grades in order; an offer outside the table is passed over.</summary>
    public void SetRuneInShowWindow()
    {
        for (var grade = 0; grade < DataRune.GradeCount; grade++)
        {
            foreach (var index in RuneManager.runeIndexsForRuneMaker)
            {
                if (index >= 0 && index < RuneManager.dataRuneList.Count)
                    CreateExampleRune(new DataObtainRune(RuneManager.dataRuneList[index], grade, ExampleValue, -1, -1, -1));
            }
        }
    }

    public void CreateExampleRune(DataObtainRune data)
    {
        var card = CreateCard(data, listShowWindowRoot);
        card.isExample = true;
        showWindowRuneList.Add(card);
    }

    public void SelectClearForShowWindow()
    {
        foreach (var example in showWindowRuneList) example.ForceSelect(false);
        currentRuneList = null;
        selectCountToMix = 0;
        ClearSelectionTexts();
    }

    public DataObtainRune? GetSelectedRuneForMake() => showWindowRuneList.Find(static example => example.IsSelected)?.data;

    public void OnClickRuneInfo()
    {
        if (GetSelectedRuneForMake() is { } example) runeInfo?.Open(example);
        else Player?.Alert(LocalizeManager.GetString(TextId.RuneMakerPickExample));
    }

    /// <summary>The example panel's make button: on to the consume step when enough runes of the grade are free.</summary>
    public void OnClickRuneMake()
    {
        runeInfo?.Quit();
        if (GetSelectedRuneForMake() is not { } example)
        {
            Player?.Alert(LocalizeManager.GetString(TextId.RuneMakerPickExample));
            return;
        }
        SetActiveMakeRunePanelByIndex(ConsumeStep);
        FilterForMake(example.grade);
        if (runeList.Count(static card => card.GameObject.ActiveSelf) >= RuneManager.needRuneForMakingRune) return;
        OnClickEscapeFromRuneMaker();
        Player?.Alert(LocalizeManager.GetString(TextId.RuneMakerNotEnough));
    }

    /// <summary>The maker's back: the confirm, else the example's panel, else step 1 to step 0, else out of the maker.</summary>
    public void OnClickEscapeFromRuneMaker()
    {
        if (IsMakeConfirmOpen) canvasMakeConfirm!.Enabled = false;
        else if (runeInfo is { IsOpen: true }) runeInfo.Quit();
        else if (makeModeIndex == ConsumeStep) SetActiveMakeRunePanelByIndex(ExampleStep);
        else if (isMakeMode) ToggleMake(false);
    }

    public void MakeWithMaskToken() => OpenConfirm(canvasMakeConfirm, false, DataObtainRune.NeedMaskTokenForMakingRuneByGrade(currentFilterGrade));

    public void MakeWithDia() => OpenConfirm(canvasMakeConfirm, true, DataObtainRune.NeedDiaForMakingRuneByGrade(currentFilterGrade));

    /// <summary>The make confirm's button: it closes the confirm, so a second press finds nothing to confirm.</summary>
    public void DoMakeRune()
    {
        if (!IsMakeConfirmOpen) return;
        canvasMakeConfirm!.Enabled = false;
        if (CanPay()) DoMakeRuneAction();
    }

    /// <summary>Consumes exactly three chosen runes of the example's grade for a rune of its kind and grade; otherwise nothing happens.</summary>
    public void DoMakeRuneAction()
    {
        if (makeModeIndex != ConsumeStep || GetSelectedRuneForMake() is not { } example || Chosen(example.grade) is not { } chosen) return;
        Consume(chosen);
        ShowNewRune(new DataObtainRune(example.grade, example.runeData, Draws));
        Save(Price());
        SetActiveMakeRunePanelByIndex(ExampleStep);
        FilterForMake(currentFilterGrade);
    }

    private void InitRuneMaker()
    {
        SetRuneInShowWindow();
        runeInfo?.makeBtn?.OnClick.AddListener(OnClickRuneMake);
    }
}
