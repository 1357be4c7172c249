using Game.Core;
using Game.Data;

namespace Game.Boot;

/// <summary>
/// The 24 loading steps in order. Step 9 holds two downloads (box, then package) and step 17 none; per-language
/// files take the name of the run's language at the moment the plan is made.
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
        return type switch
        {
            0 => [Data(L(Const.URL_DATA_MAP), DataMap.Load, "20%")],
            1 => [Data(L(Const.URL_DATA_SKILL), DataSkill.Load, "24%")],
            2 => [Data(L(Const.URL_DATA_MASK), DataMask.Load, "27%")],
            3 => [Data(L(Const.URL_DATA_PET), DataPet.Load, "33%")],
            4 => [Data(Const.URL_DATA_POINT_COINPLUS, DataPoint.LoadCoinPlus, "35%")],
            5 => [Data(Const.URL_DATA_POINT_CRIDAMAGE, DataPoint.LoadCriDamage, "42%")],
            6 => [Data(Const.URL_DATA_POINT_CRIRATE, DataPoint.LoadCriRate, "45%")],
            7 => [Data(Const.URL_DATA_POINT_ATTACKSPEED, DataPoint.LoadAttackSpeed, "50%")],
            8 => [Data(Const.URL_DATA_POINT_DAMAGE, DataPoint.LoadDamage, "57%")],
            9 =>
            [
                Data(L(Const.URL_DATA_BOX), DataBox.Load, "59%", "404_9_0"),
                Data(L(Const.URL_DATA_PACKAGE), DataPackage.Load, "60%", "404_9_1"),
            ],
            10 => [Data(Const.URL_DATA_OBTAINBOX, DataBox.LoadCoinAndExpArray, "61%")],
            11 => [Data(Const.URL_DATA_EXP, text => GameManager.ExpTable = ExpTable.LoadExp(text), "62%")],
            12 => [Data(Const.URL_DATA_CHALLENGE, DataChallenge.Load, "66%")],
            13 => [new(type, ContentPaths.Json(L(Const.URL_DATA_RUNE)), RuneManager.LoadData, "72%", ErrorCode(type))],
            14 => [Data(L(Const.URL_DATA_TIP), text => StartupContent.tips = DataTip.Parse(text), "76%")],
            15 => [Data(Const.URL_DATA_QUEST, text => StartupContent.questDataText = text, "80%")],
            16 => [Data(L(Const.URL_DATA_GLOVE), DataGlove.Load, "81%")],
            17 => [],
            18 => [Data(L(Const.URL_DATA_CAPE), DataCape.Load, "83%")],
            19 => [Data(Const.URL_DATA_BOX_ITEM_RATE, ItemRateFromBox.Load, "84%")],
            20 => [Data(DataRuneMaker.FileKind, text => RuneManager.runeMaker = DataRuneMaker.Parse(text), "85%")],
            21 => [Data(DataRunePrice.FileKind, text => StartupContent.runePrice = DataRunePrice.Parse(text), "86%")],
            22 => [Data(Const.URL_DATA_DAILY_CHECK_REWARD, text => StartupContent.dailyCheckText = text, "88%")],
            23 => [Data(Const.URL_DATA_MONEYPOWER_RATE, DataMoneyPower.Load, "90%")],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Loading steps are 0 to 23."),
        };
    }

    /// <summary>The failure code of a step, unless a download of it has its own.</summary>
    public static string ErrorCode(int type) => "404_" + type;

    /// <summary>The progress text of a step that downloads nothing.</summary>
    public const string EmptyStepProgress = "82%";
}
