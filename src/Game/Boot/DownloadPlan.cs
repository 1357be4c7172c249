using Game.Core;
using Game.Data;

namespace Game.Boot;

/// <summary>
/// The 24 loading steps in order. Step 9 holds two downloads (box, then package); step 17, which had none, reads the
/// experience hot-time events (an empty list is no fault: the game simply has no event); per-language
/// files take the name of the run's language at the moment the plan is made. A table the play needs that reads as
/// no rows at all (an error page served in its place, an empty file) fails its step like a table that does not read.
/// </summary>
public static class DownloadPlan
{
    public const int StepCount = 24;

    /// <summary>The downloads of one step, in order; empty for a step that downloads nothing.</summary>
    public static IReadOnlyList<ContentStep> Step(int type, ClientLanguage language)
    {
        string L(string kind) => kind + language;
        ContentStep Data(string path, Action<string> loader, string progress, string? code = null) =>
            new(type, ContentPaths.Data(path), loader, progress, code ?? ErrorCode(type));
        ContentStep Table(string path, Action<string> loader, Func<int> rows, string progress, string? code = null) =>
            Data(path, NotEmpty(path, loader, rows), progress, code);
        return type switch
        {
            0 => [Table(L(Const.URL_DATA_MAP), DataMap.Load, () => DataMap.Count, "20%")],
            1 => [Table(L(Const.URL_DATA_SKILL), DataSkill.Load, () => DataSkill.Count, "24%")],
            2 => [Table(L(Const.URL_DATA_MASK), DataMask.Load, () => DataMask.Count, "27%")],
            3 => [Table(L(Const.URL_DATA_PET), DataPet.Load, () => DataPet.Count, "33%")],
            4 => [Table(Const.URL_DATA_POINT_COINPLUS, DataPoint.LoadCoinPlus, () => DataPoint._coinPlus.Length, "35%")],
            5 => [Table(Const.URL_DATA_POINT_CRIDAMAGE, DataPoint.LoadCriDamage, () => DataPoint._criDamage.Length, "42%")],
            6 => [Table(Const.URL_DATA_POINT_CRIRATE, DataPoint.LoadCriRate, () => DataPoint._criRate.Length, "45%")],
            7 => [Table(Const.URL_DATA_POINT_ATTACKSPEED, DataPoint.LoadAttackSpeed, () => DataPoint._attackSpeed.Length, "50%")],
            8 => [Table(Const.URL_DATA_POINT_DAMAGE, DataPoint.LoadDamage, () => DataPoint._damage.Length, "57%")],
            9 =>
            [
                Table(L(Const.URL_DATA_BOX), DataBox.Load, () => DataBox.Count, "59%", "404_9_0"),
                Table(L(Const.URL_DATA_PACKAGE), DataPackage.Load, () => DataPackage.Count, "60%", "404_9_1"),
            ],
            10 => [Table(Const.URL_DATA_OBTAINBOX, DataBox.LoadCoinAndExpArray, () => DataBox.RewardLevelCount, "61%")],
            11 => [Table(Const.URL_DATA_EXP, text => GameManager.ExpTable = ExpTable.LoadExp(text), () => GameManager.ExpTable.Count, "62%")],
            12 => [Table(Const.URL_DATA_CHALLENGE, DataChallenge.Load, () => DataChallenge.Count, "66%")],
            13 => [new(type, ContentPaths.Json(L(Const.URL_DATA_RUNE)), NotEmpty(L(Const.URL_DATA_RUNE), RuneManager.LoadData, () => RuneManager.dataRuneList.Count), "72%", ErrorCode(type))],
            14 => [Data(L(Const.URL_DATA_TIP), text => GameManager.Instance?.Load_Tip(text), "76%")],
            15 => [Table(QuestDataManager.FileKind, LoadQuests, () => QuestDataManager.RowCount, "80%") with
            {
                LoadedProgress = "78%",
                Settle = PlayTypeQuestStart.IeBuild,
            }],
            16 => [Table(L(Const.URL_DATA_GLOVE), DataGlove.Load, () => DataGlove.Count, "81%")],
            17 => [Data(L(Const.URL_DATA_EXP_HOT_TIME), LoadHotTimes, EmptyStepProgress)],
            18 => [Table(L(Const.URL_DATA_CAPE), DataCape.Load, () => DataCape.Count, "83%")],
            19 => [Table(Const.URL_DATA_BOX_ITEM_RATE, ItemRateFromBox.Load, () => ItemRateFromBox.Count, "84%")],
            20 => [Table(DataRuneMaker.FileKind, text => RuneManager.runeMaker = DataRuneMaker.Parse(text, RuneManager.dataRuneList.Count), () => RuneManager.runeMaker?.runeIndexsForRuneMaker.Count ?? 0, "85%")],
            21 => [Data(DataRunePrice.FileKind, DataObtainRune.LoadRunePrice, "86%")],
            22 => [Data(DataDailyCheck.FileKind, LoadCheckInWeek, "88%")],
            23 => [Table(Const.URL_DATA_MONEYPOWER_RATE, DataMoneyPower.Load, () => DataMoneyPower.Count, "90%")],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Loading steps are 0 to 23."),
        };
    }

    /// <summary>The failure code of a step, unless a download of it has its own.</summary>
    public static string ErrorCode(int type) => "404_" + type;

    private static Action<string> NotEmpty(string path, Action<string> loader, Func<int> rows) => text =>
    {
        loader(text);
        if (rows() == 0) throw new ContentFormatException(path, 0, "holds no rows");
    };

    /// <summary>
    /// Every row of the quest table must read: the quest page needs each ladder whole. Only the empty piece after a
    /// final line feed is no fault.
    /// </summary>
    private static void LoadQuests(string text)
    {
        if (QuestDataManager.Parse(text.EndsWith('\n') ? text[..^1] : text) is { } fault) throw fault;
        PlayTypeQuestStart.CheckRows();
    }

    /// <summary>The check-in panel shows a whole week: a row that does not read or a week short of days fails the step.</summary>
    private static void LoadCheckInWeek(string text)
    {
        DataDailyCheck.Load(text);
        if (DataDailyCheck.Count < DataDailyCheck.WeekCount)
            throw new ContentFormatException(DataDailyCheck.FileKind, 0, $"holds {DataDailyCheck.Count} days, a week needs {DataDailyCheck.WeekCount}");
    }

    /// <summary>Events are told finished or not by the device's clock as they load.</summary>
    private static void LoadHotTimes(string text) =>
        DataEventExpHotTime.Load(text, TimeCheckManager.Instance?.CurrentServerTime ?? DateTime.MinValue);

    /// <summary>The progress text of a step that downloads nothing.</summary>
    public const string EmptyStepProgress = "82%";
}
