using System.Collections;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Quest;

/// <summary>
/// The "Quest" page: five cards, one per ladder, each showing the ladder's current quest; the information panel;
/// the claim (the ladder moves on at the press, the rewards come at the request's turn); and the lobby badge.
/// </summary>
public sealed class QuestManager : SwiperManagerBase
{
    public const string PageName = "Quest";

    private static QuestManager? _instance;

    public static QuestManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public List<QuestList> questLists { get; } = new();

    /// <summary>The information panel's root, hidden until a card's information is asked for.</summary>
    public GameObject? questInfoCanvas { get; set; }

    public QuestInfo? questInfo { get; set; }

    /// <summary>The row's arrow buttons, each hidden at its end.</summary>
    public GameObject? btnLeft { get; set; }
    public GameObject? btnRight { get; set; }

    public bool isAwakeDone { get; private set; }
    public bool isStartDone { get; private set; }
    public bool isRewardOnGoing { get; private set; }

    /// <summary>True while the page's canvas is on screen.</summary>
    public bool IsShown => rootCanvas is { IsVisible: true };

    /// <summary>The lobby badge this page lights, while the lobby that set it lives.</summary>
    public static GameObject? clearAlertObj => QuestDataManager.Instance?.BtnQuestClear is { IsAlive: true } badge ? badge : null;

    private static GameManager? Player => GameManager.Instance;

    /// <summary>The page's set-up: the layout has placed the five cards under the row in ladder order.</summary>
    public void Setup(float screenWidth)
    {
        if (Instance is not null) return;
        _instance = this;
        GameObject.GetComponentsInChildren(questLists, includeHidden: true);
        swiperList.Clear();
        swiperList.AddRange(questLists);
        space = screenWidth / 6f;
        paddingLeft = (int)(-space / 2);
        paddingRight = (int)(space / 2);
        Init(-1);
        Go(0);
        isAwakeDone = true;
    }

    public override void SwiperListInit(SwiperListBase one, int index) => one.Init(index);

    /// <summary>Every card shows its ladder's current row.</summary>
    public void UiUpdate()
    {
        foreach (var card in questLists)
        {
            if (QuestDataManager.QuestDic.ContainsKey(card.questType)) card.UiUpdate(QuestDataManager.CurrentQuest(card.questType));
        }
    }

    /// <summary>To the first claimable card, or back to the current one when none is.</summary>
    public void QuestUIUpdateByBtnClick()
    {
        UiUpdate();
        if (questLists.Find(static card => card.IsCleared()) is { } cleared) cleared.Go();
        else UpdateInit();
    }

    public void AdsUiUpdate() => GetQuestListByQuestType(QuestRules.AdvertType)?.Go();

    public void UpdateInit() => Go(currentIndex);

    public QuestList? GetQuestListByQuestType(int questType) => questLists.Find(card => card.questType == questType);

    /// <summary>The badge shows while any card can be claimed; a shown page refreshes its cards with it.</summary>
    public void ShowAlertOfQuest()
    {
        if (IsShown) UiUpdate();
        clearAlertObj?.SetActive(questLists.Exists(static card => card.IsCleared()));
    }

    public void OnClickShowQuestInfo()
    {
        if (CurrentCard is not { } card || Refused(card)) return;
        Player?.PlaySound(GameSound.audioClick);
        questInfoCanvas?.SetActive(true);
        questInfo?.Init(card);
    }

    public void CloseQuestInfo() => questInfoCanvas?.SetActive(false);

    public void OnClickRewardBtn()
    {
        if (isRewardOnGoing) return;
        StartRoutine(IeOnClickRewardBtn());
    }

    private IEnumerator IeOnClickRewardBtn()
    {
        if (CurrentCard is not { questData: { } row } card || Refused(card)) yield break;
        if (!card.IsCleared())
        {
            Player?.Alert(LocalizeManager.GetString(TextId.QuestNotCleared));
            yield break;
        }
        isRewardOnGoing = true;
        if (Player is { } player && NetworkingManager.Instance is { } network)
        {
            player.PlaySound(GameSound.audioClick);
            network.QuestComplete(player, new QuestReward(row.questType, row.questLevel, row.rewardCoin, row.rewardDia, row.rewardMaskToken, row.rewardExp));
        }
        isRewardOnGoing = false;
        card.MoveNextQuest();
        if (questInfoCanvas is { ActiveSelf: true }) questInfo?.Init(card);
    }

    // The refusals the information button and the claim share, in order.
    private static bool Refused(QuestList card)
    {
        int? refusal = card.questType == QuestRules.RankingType
            ? QuestRules.RankingRefusal(Player?.TotalUserNum ?? 0, DataChallenge.BestLevel)
            : null;
        if (refusal is null && !card.IsMoreQuestByQuestData()) refusal = TextId.QuestLadderFinished;
        if (refusal is not { } text) return false;
        Player?.Alert(LocalizeManager.GetString(text));
        return true;
    }

    private QuestList? CurrentCard => currentIndex >= 0 && currentIndex < questLists.Count ? questLists[currentIndex] : null;

    protected override void OnStart()
    {
        UiUpdate();
        isStartDone = true;
    }

    protected override void OnUpdate() => StepWithEndArrows(btnLeft, btnRight, 1);

    protected override void OnCreated()
    {
        Notices.Of(World).Add<AdvertCounted>(OnAdvertCounted);
        if (QuestAlertUpdater.Instance is { } updater) updater.OnClickQuestPageButton += OnQuestButton;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        Notices.Of(World).Remove<AdvertCounted>(OnAdvertCounted);
        if (QuestAlertUpdater.Instance is { } updater) updater.OnClickQuestPageButton -= OnQuestButton;
    }

    private void OnAdvertCounted(AdvertCounted _) => AdsUiUpdate();

    // The event is the run's; only the page on screen answers it.
    private void OnQuestButton()
    {
        if (IsShown) QuestUIUpdateByBtnClick();
    }
}
