using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Social.DailyCheck;
using Game.Social.Mail;
using Game.Social.Quest;
using Game.Social.Store;

namespace EndToEnd.Tests;

/// <summary>A player's way through the lobby's pages in the whole-game tour: boxes, growth, the idle screen, mail, settings and leaving.</summary>
public sealed class LobbyTour(BootedClient client, GameTour tour)
{
    /// <summary>The ready box of the first slot through its panel; the result's next button leads to the item's page, where it is worn.</summary>
    public async Task OpenTheReadyBox()
    {
        tour.Tap("BoxSlot0");
        tour.Tap("BoxOpen");
        var result = ObtainMaskManager.Instance!;
        await client.RunUntil(() => !result.IsWaiting && result.backButton!.ActiveSelf);
        Assert.True(DataObtainBox.GetAt(0)!.isEmpty);
        tour.Tap("ResultNext");
        client.Host.RunFrames(30);
        Assert.Contains(tour.Page, new[] { "Mask", "Glove", "Cape" });
        var page = PageManager.Instance!.currentPage!.GameObject.GetComponentInChildren<OwnedItemPage>()!;
        tour.Tap(page.btnUse!.GameObject);
        await tour.Settle();
        Assert.Equal(0, page.UseIndex);
    }

    /// <summary>The prompt over the skill page opens the first skill's information; closed by the back key, the skill is bought.</summary>
    public async Task LearnTheFirstSkill()
    {
        var skills = SkillManager.Instance!;
        Assert.True(GameManager.Instance!.tutorialUpgradeSkill!.IsShowing);
        tour.Tap("TutorialUpgradeSkillButton2");
        Assert.True(skills.IsInfoOpen);
        tour.Back();
        tour.Tap(skills.btnBuy!.GameObject);
        await tour.Settle();
        Assert.Equal(0, DataSkill.GetAt(0).CurrentLevel);
        // The purchase shows the skill's information again; the back key closes it and stays on the page.
        Assert.True(skills.IsInfoOpen);
        tour.Back();
        Assert.Equal((false, "Skill"), (skills.IsInfoOpen, tour.Page));
        tour.Place(0);
    }

    /// <summary>The header's "+" shows the points the levels brought and leads to them; one is spent.</summary>
    public async Task SpendAPoint()
    {
        Assert.True(GameManager.Instance!.BtnLevelUp!.ActiveSelf);
        tour.Tap(GameManager.Instance.BtnLevelUp);
        await client.RunUntil(() => tour.Page == "Point");
        var left = GameManager.Instance!.RemainPoint;
        tour.Tap(PointManager.Instance!.UpgradePoint1!.GameObject);
        await tour.Settle();
        Assert.Equal(left - 1, GameManager.Instance!.RemainPoint);
    }

    /// <summary>From the sixth stage on a player without a nickname is sent to its page; the first one is free.</summary>
    public async Task ChooseANickname()
    {
        await client.RunUntil(() => tour.Page == "Nickname");
        tour.Tap("NicknameInput");
        client.Host.TypeText("Puncher");
        client.Host.RunFrames(2);
        tour.Tap("NicknameFree");
        await client.RunUntil(() => GameManager.Instance!.nickname == "Puncher");
        await tour.InLobby(PageManager.Home);
    }

    /// <summary>The rune box of the fourth slot opened; its result leads to the rune page with the new rune chosen, which is mounted.</summary>
    public async Task MountARune()
    {
        tour.Tap("BoxSlot3");
        tour.Tap("BoxOpen");
        var result = ObtainMaskManager.Instance!;
        await client.RunUntil(() => !result.IsWaiting && result.backButton!.ActiveSelf);
        tour.Tap("ResultNext");
        await client.RunUntil(() => tour.Page == "Rune");
        client.Host.RunFrames(10);
        var rune = Assert.Single(RuneManager.dataObtainRuneList);
        tour.Tap("RuneMount");
        await tour.Settle();
        Assert.True(rune.isMoutingAnyDeck);
        tour.Back();
        Assert.Equal(PageManager.Home, tour.Page);
    }

    /// <summary>The header's "+" leads to the stat page, where every point left goes into damage.</summary>
    public async Task SpendEveryPoint()
    {
        tour.Tap(GameManager.Instance!.BtnLevelUp!);
        await client.RunUntil(() => tour.Page == "Point" && PointManager.Instance is { IsMove: false });
        var damage = DataPoint.DamageLevel;
        tour.Tap(PointManager.Instance!.UpgradePointAll!.GameObject);
        await tour.Settle();
        Assert.Equal(0, GameManager.Instance.RemainPoint);
        Assert.True(DataPoint.DamageLevel > damage);
        Assert.False(GameManager.Instance.BtnLevelUp!.ActiveSelf);
        tour.Back();
        Assert.Equal(PageManager.Home, tour.Page);
    }

    /// <summary>The idle auto-play screen from its place: a wave fought by itself and paid, then the back key closes it.</summary>
    public async Task WatchAutoPlay()
    {
        var coins = GameManager.Instance!.Coin;
        tour.Place(4);
        var view = client.World.FindObjectOfType<AutoView>()!;
        Assert.True(view.IsOpen);
        await client.RunUntil(() => GameManager.Instance!.Coin > coins);
        tour.Back();
        Assert.Equal((false, PageManager.Home), (view.IsOpen, tour.Page));
        await tour.Settle();
    }

    /// <summary>
    /// The shop place: a box bought for diamonds on the box page and opened at once, its result closed by the back
    /// key; then on the diamond page the first pack bought through the store, whose goods the server sends by mail.
    /// </summary>
    public async Task Shop()
    {
        tour.Place(2);
        await client.RunUntil(() => tour.Page == "ShopBox");
        var cash = GameManager.Instance!.Cash;
        var items = OwnedSnapshot.OfClient().ItemCount;
        tour.Tap("ShopBoxBuy");
        var result = ObtainMaskManager.Instance!;
        await client.RunUntil(() => !result.IsWaiting && result.backButton!.ActiveSelf);
        await tour.Settle();
        Assert.True(GameManager.Instance.Cash < cash);
        Assert.Equal(items + 1, OwnedSnapshot.OfClient().ItemCount);
        tour.Back();
        Assert.Equal("ShopBox", tour.Page);

        tour.Tap("TabShopDia");
        await client.RunUntil(() => tour.Page == "ShopDia" && IAPManager.Instance is { } store && !store.IsPurchasing);
        cash = GameManager.Instance.Cash;
        tour.Tap("ShopDiaBuy");
        // The store's receipt accepted, the goods are on their way by mail: nothing is paid here. The back key closes the word.
        await client.RunUntil(() => IAPManager.Instance is { IsPurchasing: false } && GameManager.Instance.isAlertOn);
        await tour.Settle();
        Assert.Equal(cash, GameManager.Instance.Cash);
        tour.Back();
        Assert.False(GameManager.Instance.isAlertOn);
        tour.Place(0);
    }

    /// <summary>The home page's mailbox: the bought pack's mail claimed pays its diamonds; the back key closes the box.</summary>
    public async Task ClaimThePurchaseMail()
    {
        tour.Tap("Mailbox");
        var mailbox = MailManager.Instance!;
        await client.RunUntil(() => mailbox.IsOpen && mailbox.parentTf!.Children.Count == 1);
        var cash = GameManager.Instance!.Cash;
        mailbox.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!.Confirm();
        await client.RunUntil(() => mailbox.list.result.Count == 0);
        await tour.Settle();
        Assert.Equal(cash + DataPackage.GetAt(0).rewardCash, GameManager.Instance.Cash);
        tour.Back();
        Assert.False(mailbox.IsOpen);
    }

    /// <summary>The quest place opens on a cleared ladder; its claim moves the ladder on and pays.</summary>
    public async Task ClaimAQuest()
    {
        tour.Place(7);
        await client.RunUntil(() => tour.Page == QuestManager.PageName && QuestManager.Instance is { IsMove: false });
        var page = QuestManager.Instance!;
        var ladder = page.questLists[page.currentIndex];
        Assert.True(ladder.IsCleared());
        var level = QuestDataManager.LevelIndexByQuestTypeDic[ladder.questType];
        var coins = GameManager.Instance!.Coin;
        tour.Tap("QuestClaim");
        await tour.Settle();
        Assert.Equal(level + 1, QuestDataManager.LevelIndexByQuestTypeDic[ladder.questType]);
        Assert.True(GameManager.Instance.Coin > coins);
        tour.Back();
        Assert.Equal(PageManager.Home, tour.Page);
    }

    /// <summary>The check-in panel opens by itself over a new player's first lobby; today's cell is taken and pays.</summary>
    public async Task CheckIn()
    {
        await client.RunUntil(() => DailyRewardManager.Instance is { IsDailyRewardPanelOn: true });
        var coins = GameManager.Instance!.Coin;
        tour.Tap(DailyRewardLayout.DayButtonPrefix + 0);
        await client.RunUntil(() => !DataDailyCheck.IsAbleToGetTodayReward());
        await tour.Settle();
        client.Host.RunFrames(3);
        Assert.False(DailyRewardManager.Instance!.IsDailyRewardPanelOn);
        Assert.True(GameManager.Instance.Coin > coins);
    }

    /// <summary>
    /// The settings page from the home page: the sound switched off and on again, the check-in panel opened from its
    /// entry and closed by the back key, then the back key home.
    /// </summary>
    public async Task VisitTheSettings()
    {
        tour.Tap("OpenSetting");
        await client.RunUntil(() => tour.Page == "Setting");
        var player = GameManager.Instance!;
        var sound = player.isSoundOn;
        tour.Tap("Sound");
        Assert.NotEqual(sound, player.isSoundOn);
        tour.Tap("Sound");
        Assert.Equal(sound, player.isSoundOn);
        tour.Tap("SettingDailyCheck");
        Assert.True(DailyRewardManager.Instance!.IsDailyRewardPanelOn);
        tour.Back();
        Assert.Equal((false, "Setting"), (DailyRewardManager.Instance.IsDailyRewardPanelOn, tour.Page));
        tour.Back();
        Assert.Equal(PageManager.Home, tour.Page);
        await tour.Settle();
    }

    /// <summary>On the home page the back key asks whether to quit; yes asks the device to quit.</summary>
    public async Task QuitFromHome()
    {
        tour.Back();
        var quit = GameManager.Instance!.quitConfirmPanelObj!;
        Assert.True(quit.ActiveSelf);
        tour.Tap(quit.FindChild("Box/Yes")!);
        Assert.True(((Engine.Device.HostDevice)client.World.Services.Get<Engine.Device.IDevice>()).IsQuitRequested);
        await tour.Settle();
    }
}
