using System.Numerics;
using Game.Core;

namespace Game.Data;

/// <summary>One level of a quest ladder, read from a row of the quest table.</summary>
public sealed class QuestData
{
    /// <summary>Cells a row must have; any after these are ignored.</summary>
    public const int CellCount = 14;

    private const int FirstDetailCell = 7;

    /// <summary>The detail text cells in file order.</summary>
    private static readonly ClientLanguage[] DetailLanguages =
    [
        ClientLanguage.Korean, ClientLanguage.English, ClientLanguage.Japanese,
        ClientLanguage.ChineseTraditional, ClientLanguage.ChineseSimplified,
    ];

    public readonly int questType;
    public readonly int questLevel;
    public readonly long needNum;
    public readonly long rewardCoin;
    public readonly int rewardDia;
    public readonly int rewardMaskToken;
    public readonly BigInteger rewardExp;
    public readonly int detailType;
    public readonly string detailNeedStr;
    public readonly IReadOnlyDictionary<ClientLanguage, string> localizedQuestDetailDic;

    /// <summary>Reads every cell before the row is kept, so a bad cell leaves nothing half-built.</summary>
    public QuestData(ContentRow row)
    {
        row.RequireCells(CellCount);
        questType = row.Int(0);
        questLevel = row.Int(1);
        needNum = row.Long(2);
        rewardCoin = row.Long(3);
        rewardDia = row.Int(4);
        rewardMaskToken = row.Int(5);
        rewardExp = row.Big(6);
        localizedQuestDetailDic = DetailLanguages
            .Select((language, i) => (language, text: row.Text(FirstDetailCell + i)))
            .ToDictionary(p => p.language, p => p.text);
        detailType = row.Int(12);
        detailNeedStr = row.Text(13);
    }

    /// <summary>The detail text in the current language.</summary>
    public string questDetail => localizedQuestDetailDic[LocalizeManager.currentLanguage];

    public override string ToString() =>
        $"questIndex : {questType} / questKeyStr : {questLevel} / needNum : {needNum} / rewardCoin : {rewardCoin} / " +
        $"rewardDia : {rewardDia} / rewardMaskToke : {rewardMaskToken} / rewardExp : {rewardExp} / questDetail : {questDetail} /";
}
