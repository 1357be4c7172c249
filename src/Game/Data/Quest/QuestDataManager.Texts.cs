using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Data;

public sealed partial class QuestDataManager
{
    /// <summary>Quest types 0 to 4.</summary>
    public const int QuestTypeCount = 5;

    /// <summary>The play-type ladder's detail cell is itself the format, so its template passes the text through.</summary>
    private const string PlayTypeDetailForm = "{0}";

    /// <summary>Quest type -> the template the row's detail text is placed into.</summary>
    public Dictionary<int, string> QuestStringFormByQuestTypeDic { get; } = new();

    /// <summary>Quest type -> the ladder's title.</summary>
    public Dictionary<int, string> QuestTitleStringByQuestTypeDic { get; } = new();

    /// <summary>An icon per quest type, set by whoever makes the instance.</summary>
    public IReadOnlyList<Sprite> SpriteByQuestTypeList { get; set; } = [];

    /// <summary>The lobby's quest-clear badge, set by the lobby as it is built (a lobby left behind leaves a dead one).</summary>
    public GameObject? BtnQuestClear { get; set; }

    /// <summary>The member record's buy_money, kept as the member load gives it.</summary>
    public int buyMoney { get; set; }

    /// <summary>Fills the title and template maps in the language current now.</summary>
    public void InitQuestStringFormDic()
    {
        int[] titles = [TextId.QuestTitleStory, TextId.ChallengeTitle, TextId.QuestTitlePlay, TextId.QuestTitleRanking, TextId.WatchAnAdvert];
        int?[] forms = [TextId.QuestDetailStoryFormat, TextId.QuestDetailChallengeFormat, null, TextId.QuestDetailRankingFormat, TextId.QuestDetailAdvertFormat];
        for (var type = 0; type < QuestTypeCount; type++)
        {
            QuestTitleStringByQuestTypeDic[type] = LocalizeManager.GetString(titles[type]);
            QuestStringFormByQuestTypeDic[type] = forms[type] is { } form ? LocalizeManager.GetString(form) : PlayTypeDetailForm;
        }
    }

    protected override void OnCreated() => InitQuestStringFormDic();
}
