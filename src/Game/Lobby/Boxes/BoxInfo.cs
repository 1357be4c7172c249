using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Lobby.Boxes;

/// <summary>
/// The panel that describes a box before it is opened or bought: its item kind and grades, the option ranges at its
/// level and its rewards. For a slot box it follows the time left and offers opening (free once the time has run
/// out, for diamonds before); for a shop box it shows the shop price.
/// </summary>
public sealed class BoxInfo : Component
{
    public Label? BtnInfoBuyText { get; set; }
    public Canvas? boxInfoCanvas { get; set; }
    public UiImage? infoIcon { get; set; }
    public Label? infoTitle { get; set; }
    public Label? obtainItemValue { get; set; }
    public Label? infoChallengeValue { get; set; }
    public Label? infoAddHint { get; set; }
    public Label[] infoAddValue { get; set; } = [];
    public Label? infoCoinValue { get; set; }
    public Label? infoDiaValue { get; set; }
    public Label? infoMaskTokenValue { get; set; }
    public Label? infoExpValue { get; set; }
    public GameObject? btnsForShop { get; set; }
    public GameObject? btnsForOther { get; set; }
    public BoxState currentState { get; private set; }
    public Sprite? spriteForPet { get; set; }
    public Sprite? spriteForRune { get; set; }
    public Label? openingCash { get; set; }
    public Label? openingTime { get; set; }
    public GameObject? btnOpenDia { get; set; }
    public GameObject? btnOpen { get; set; }
    public DataObtainBox? obtainData { get; private set; }
    public DataBox? data { get; private set; }

    /// <summary>Box pictures by box kind.</summary>
    public IReadOnlyList<Sprite> boxPictures { get; set; } = [];

    /// <summary>The opening screen that <see cref="Open"/> hands the box to.</summary>
    public ObtainMaskManager? opener { get; set; }

    public bool isBoxInfoPanelOn => boxInfoCanvas is { Enabled: true };

    /// <summary>The once-a-second refresh of a slot box, while one is shown.</summary>
    public Routine? RoutineCountDown { get; private set; }

    private static GameManager? Player => GameManager.Instance;

    public void SetForOther(DataObtainBox ob)
    {
        if (ob.Data is not { } row) return;
        StopCountDown();
        obtainData = ob;
        data = row;
        CommonSet(ob.ChallengeLevel);
        btnsForOther?.SetActive(true);
        btnsForShop?.SetActive(false);
        // A new box chooses its controls afresh, whatever the last one showed.
        currentState = BoxState.READY;
        RoutineCountDown = StartRoutine(CountDown());
    }

    public void SetForShop(DataBox row)
    {
        StopCountDown();
        obtainData = null;
        data = row;
        CommonSet(DataChallenge.BuyBoxLevel);
        btnsForOther?.SetActive(false);
        btnsForShop?.SetActive(true);
        if (BtnInfoBuyText is not null) BtnInfoBuyText.Text = DisplayNumbers.N0(row.price);
    }

    public void OnClickOpen()
    {
        if (obtainData is not { } box || data is null || IsRewardTypeItemSlotFull(data.rewardType)) return;
        Open();
        Quit();
    }

    public void OnClickOpenByDia()
    {
        if (obtainData is not { } box || data is null || IsRewardTypeItemSlotFull(data.rewardType)) return;
        if (Player is { } player && !player.CanSpend(Debit.Diamonds(box.OpenNeedCash)))
        {
            player.PlaySound(GameSound.audioCancel);
            player.Alert(LocalizeManager.GetString(TextId.NotEnoughDiamonds));
        }
        else Open();
        Quit();
    }

    /// <summary>Hands the box to the opening screen once; a box already handed over is not opened again.</summary>
    public void Open()
    {
        if (obtainData is not { isEmpty: false, IsOpenRequested: false } box) return;
        opener?.Open(box, false);
    }

    public void Quit()
    {
        if (boxInfoCanvas is not null) boxInfoCanvas.Enabled = false;
        StopCountDown();
    }

    /// <summary>
    /// A mask box may give a glove or a cape, so it is checked against all three lists: a paid item is never lost
    /// or pushed past the cap. Pets and runes have no cap.
    /// </summary>
    public bool IsRewardTypeItemSlotFull(BoxRewardType rewardType) => rewardType switch
    {
        BoxRewardType.MASK => !CheckObtainMask() || !CheckObtainGlove() || !CheckObtainCape(),
        BoxRewardType.GLOVE => !CheckObtainGlove(),
        BoxRewardType.CAPE => !CheckObtainCape(),
        _ => false,
    };

    public static bool CheckObtainMask() => HasRoom(DataObtainMask.Count, DataObtainMask.MaxCount, TextId.MaskListFull);

    public static bool CheckObtainGlove() => HasRoom(DataObtainGlove.Count, DataObtainGlove.MaxCount, TextId.GloveListFull);

    public static bool CheckObtainCape() => HasRoom(DataObtainCape.Count, DataObtainCape.MaxCount, TextId.CapeListFull);

    public void UpdateState()
    {
        if (obtainData is null) return;
        currentState = obtainData.State;
        if (currentState is not (BoxState.OPENED or BoxState.OPENING)) return;
        btnOpen?.SetActive(currentState == BoxState.OPENED);
        btnOpenDia?.SetActive(currentState == BoxState.OPENING);
    }

    private static bool HasRoom(int count, int cap, int fullText)
    {
        if (count < cap) return true;
        Player?.PlaySound(GameSound.audioCancel);
        Player?.Alert(LocalizeManager.GetString(fullText));
        return false;
    }

    private void StopCountDown()
    {
        StopRoutine(RoutineCountDown);
        RoutineCountDown = null;
    }

    private void CommonSet(int level)
    {
        var row = data!;
        if (boxInfoCanvas is not null) boxInfoCanvas.Enabled = true;
        Set(openingTime, LocalizeManager.GetString(TextId.OpeningTime));
        var boxPicture = row.spriteIndex < boxPictures.Count ? boxPictures[row.spriteIndex] : null;
        Set(infoDiaValue, DisplayNumbers.N0(row.rewardCash));
        Set(infoMaskTokenValue, DisplayNumbers.N0(row.rewardToken));
        var rewardLevel = Math.Clamp(level, 0, Math.Max(DataBox.RewardLevelCount - 1, 0));
        Set(infoCoinValue, DataBox.RewardLevelCount == 0 ? "0" : LocalizeManager.GetNumText(row.rewardCoin(rewardLevel)));
        Set(infoExpValue, DataBox.RewardLevelCount == 0 ? "" : BoxExpText.Of(row.rewardExp(rewardLevel)));
        var (item, challenge, title, hint, values, icon) = Description(row, level, boxPicture);
        Set(obtainItemValue, item);
        Set(infoChallengeValue, challenge);
        Set(infoTitle, title);
        Set(infoAddHint, hint);
        for (var i = 0; i < infoAddValue.Length; i++) infoAddValue[i].Text = i < values.Length ? values[i] : "";
        if (infoIcon is not null) infoIcon.Sprite = icon;
    }

    // A glove row has no description of its own; its fields are emptied rather than left from the last box.
    private (string Item, string Challenge, string Title, string Hint, string[] Values, Sprite? Icon) Description(DataBox row, int level, Sprite? boxPicture) =>
        row.rewardType switch
        {
            BoxRewardType.MASK => (
                Format(TextId.BoxItemsFormat, LocalizeManager.GetString(TextId.MaskWord) + ", " + LocalizeManager.GetString(TextId.GloveWord)),
                Format(TextId.BoxChallengeLevelFormat, Number(level)), Format(TextId.BoxGradeRangeFormat, row.gradeRangeStr),
                Format(TextId.BoxLowestGradeFormat, row.hasAddValueStr), DataBox.newInfoByLevel(level), boxPicture),
            BoxRewardType.PET => ("", LocalizeManager.GetString(TextId.SameAtEveryLevel), LocalizeManager.GetString(TextId.SupporterBoxTitle), "", [], spriteForPet),
            BoxRewardType.RUNE => ("", LocalizeManager.GetString(TextId.SameAtEveryLevel), LocalizeManager.GetString(TextId.RuneBoxTitle), "", [], spriteForRune),
            BoxRewardType.CAPE => ("", Format(TextId.BoxChallengeLevelFormat, Number(level)), LocalizeManager.GetString(TextId.CapeBoxTitle),
                Format(TextId.CapeOptionCountFormat, Number(1)), DataBox.newInfoForCapeByLevel(level), boxPicture),
            _ => ("", "", "", "", [], boxPicture),
        };

    private IEnumerator CountDown()
    {
        while (obtainData is { } box)
        {
            Set(openingTime, ObtainBox.timeToString(box.RemainTime));
            Set(openingCash, DisplayNumbers.N0(box.OpenNeedCash));
            if (box.State != currentState) UpdateState();
            yield return Wait.RealSeconds(1f);
        }
    }

    private static string Format(int textId, string value) => string.Format(DisplayNumbers.Format, LocalizeManager.GetString(textId), value);

    private static string Number(int value) => value.ToString(DisplayNumbers.Format);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
