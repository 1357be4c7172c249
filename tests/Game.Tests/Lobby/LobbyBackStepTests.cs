/*
 * Opens layers over pages of a working lobby, presses back repeatedly and compares a text picture
 * of the lobby after each press with the expected list. The constructor builds the lobby, gives
 * the player items and fills a table from layer name to the action that opens it. The theory looks
 * its layer names up in that table, so a new row needs either an existing key or a new entry.
 * State() turns the current page and its open layers into text, reading the layer list from the
 * back controller itself. Frames are run between steps because the lobby does part of its work in
 * the frame loop.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle.Pickers;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.Growth;
using Game.Lobby.Runes;
using Game.Lobby.Settings;
using Game.Lobby.UI;
using Game.Net;
using Game.Social.Clan;
using Game.Social.Mail;
using Game.Social.Profile;
using Game.Social.Quest;
using Game.Social.Share;
using Game.Tests.Data;
using Game.Tests.Lobby.Boxes;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Lobby;

/// <summary>
/// The back step over every page and every layer of the real lobby: each layer is opened the way its page opens it,
/// then each back press must close exactly the top-most open layer, and with none open leave the page.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class LobbyBackStepTests : IDisposable
{
    /// <summary>
    /// Owns the world, player and host used by the whole test, and is disposed with it. Singletons
    /// such as AllPanelController.Instance are read through properties at the moment of use rather
    /// than cached here.
    /// </summary>
    private readonly GrowthLobby _lobby;
    /// <summary>
    /// Maps the layer names used in the rows to the call that opens each one. A name without an
    /// entry throws KeyNotFoundException at the lookup. The key is a name for the action, not
    /// always the name the back step reports: "box opening" shows up as "box result" in the
    /// expected states, and "rune result playing" as "rune result".
    /// </summary>
    private readonly Dictionary<string, Action> _open;

    /// <summary>
    /// The order matters: the lobby must have run some frames before Own() reaches for
    /// RunePanel.Instance and the player. The table comes last but only stores delegates, so
    /// nothing is opened here.
    /// </summary>
    public LobbyBackStepTests()
    {
        _lobby = BoxTables.Lobby("0,1\n", (0, 0));
        _lobby.Host.RunFrames(3);
        Own();
        // The lambdas look their targets up when called, not when the table is built. That lets
        // CurrentItemPage mean the Mask page in one row and the Cape page in another, and it is
        // why the page has to be opened before its layer.
        _open = new Dictionary<string, Action>(StringComparer.Ordinal)
        {
            ["quit confirmation"] = () => Back.OnOffQuitPanel(),
            ["alert"] = () => _lobby.Player.Alert("refused"),
            ["check-in"] = () => Game.Social.DailyCheck.DailyRewardManager.Instance!.SetActive(true),
            ["box information"] = () => _lobby.World.FindByName("BoxSlot0")!.GetComponent<ObtainBox>()!.OnClick(),
            ["box opening waiting"] = OpenSlotBox,
            ["box opening"] = () =>
            {
                // Starts the same opening as "box opening waiting" and then has the lobby answer
                // the outstanding requests. That answer is the only difference between the row
                // where back is held and the row where back goes on to the box result.
                OpenSlotBox();
                _lobby.AnswerAll();
            },
            ["member profile"] = () => UserProfile.Instance!.Get(_lobby.Player.MemberNo),
            ["free diamonds"] = () => GetDiaCanvas.Instance!.Open(),
            ["mailbox"] = () => MailManager.Instance!.Open(),
            ["idle auto-play screen"] = () => NewMenu.OpenAutoView(),
            ["games menu"] = () => Find<GamesServicePanel>().OpenMenu(),
            ["games screen"] = () => Find<GamesServicePanel>().ShowAchievements(),
            ["skill info"] = () => SkillManager.Instance!.OpenInfo(),
            ["slot unlock"] = () => SkillManager.Instance!.OpenLockOpen(),
            ["deck purchase"] = () => DeckPanel.Instance!.OpenBuyDeck(),
            ["point reset"] = () => PointManager.Instance!.OpenPointReset(),
            ["item info"] = () => CurrentItemPage.UpdateInfo(),
            ["option change"] = ChangeOption,
            ["break-down confirm"] = () => CurrentItemPage.OnClickRemove(),
            ["clean mode"] = () => CurrentItemPage.ToggleClean(true),
            ["rune result playing"] = () => Runes.mixAnim!.Play(),
            ["rune maker"] = () => Runes.ToggleMake(true),
            ["rune clean mode"] = () => Runes.ToggleClean(true),
            ["rune mix"] = () => Runes.ToggleMix(true),
            ["rune mix confirm"] = () => Runes.canvasMixConfirm!.Enabled = true,
            ["slots-full warning"] = () => ChallengeManager.Instance!.warning!.SetActive(true),
            ["clan tips"] = () => Find<ClanTip>().Init(),
            ["clan dialog"] = () => ClanManager.Instance!.FindOpen(),
            ["data reset"] = () => Find<SettingManager>().OnClick(7),
            ["account back-up"] = () => Find<SettingManager>().OnClick(8),
            ["account load"] = () => Find<SettingManager>().OpenLoad(),
            ["quest information"] = () => QuestManager.Instance!.questInfoCanvas!.SetActive(true),
            ["shop box information"] = () => Game.Social.Shop.ShopBoxManager.Instance!.OnClickInfo(),
            ["package information"] = () => Find<Game.Social.Shop.ShopPackageManager>().OnClickInfo(),
            ["early member gift"] = () => _lobby.Tap("EarlyReward"),
            ["privacy policy"] = () => Find<Game.Social.Popups.PolicyPopup>().PopupObj!.SetActive(true),
            ["review prompt"] = ShowReviewPrompt,
        };
    }

    public void Dispose() => _lobby.Dispose();

    private AllPanelController Back => AllPanelController.Instance!;
    private NewMenuManager NewMenu => Find<NewMenuManager>();
    private RunePanel Runes => RunePanel.Instance!;
    /// <summary>
    /// Searches below the page shown right now, so it only works while an item page such as Mask,
    /// Glove, Cape or Supporter is current. The null-forgiving marks do not check anything: on
    /// another page the result is null and the caller fails with a NullReferenceException.
    /// </summary>
    private OwnedItemPage CurrentItemPage => PageManager.Instance!.currentPage!.GameObject.GetComponentInChildren<OwnedItemPage>()!;

    /// <summary>
    /// A page, the layers opened over it in that order (named as the back step names them), then after each back
    /// press the page shown and every layer still open, top-most first.
    /// </summary>
    public static TheoryData<string, string[], string[]> Presses => new()
    {
        { "Home", [], ["Home: quit confirmation", "Home"] },
        { "Home", ["idle auto-play screen"], ["Home", "Home: quit confirmation"] },
        { "Home", ["games menu"], ["Home"] },
        { "Home", ["games screen"], ["Home"] },
        { "Home", ["box information"], ["Home", "Home: quit confirmation"] },
        // While the opening waits for the server the back step holds; the quit confirmation never opens under it.
        { "Home", ["box opening waiting"], ["Home: box opening waiting", "Home: box opening waiting"] },
        { "Home", ["box opening"], ["Home: box result", "Home", "Home: quit confirmation"] },
        { "Home", ["member profile"], ["Home"] },
        { "Home", ["check-in"], ["Home", "Home: quit confirmation"] },
        { "Home", ["box information", "check-in"], ["Home: box information", "Home"] },
        { "Home", ["free diamonds"], ["Home"] },
        { "Home", ["mailbox"], ["Home"] },
        { "Home", ["mailbox", "box information", "free diamonds", "member profile"],
            ["Home: free diamonds, box information, mailbox",
             "Home: box information, mailbox", "Home: mailbox", "Home", "Home: quit confirmation"] },
        { "Home", ["idle auto-play screen", "quit confirmation"], ["Home: idle auto-play screen", "Home"] },
        { "Skill", ["skill info"], ["Skill", "Home"] },
        { "Skill", ["slot unlock"], ["Skill", "Home"] },
        { "Skill", ["deck purchase", "alert"], ["Skill: deck purchase", "Skill", "Home"] },
        { "Point", ["point reset"], ["Point", "Home"] },
        { "Point", ["deck purchase"], ["Point", "Home"] },
        { "Mask", ["item info", "option change"], ["Mask: item info", "Mask", "Home"] },
        { "Mask", ["item info", "break-down confirm"], ["Mask: item info", "Mask", "Home"] },
        { "Mask", ["clean mode"], ["Mask", "Home"] },
        { "Glove", ["item info", "option change"], ["Glove: item info", "Glove", "Home"] },
        { "Glove", ["clean mode"], ["Glove", "Home"] },
        { "Cape", ["item info", "break-down confirm"], ["Cape: item info", "Cape", "Home"] },
        { "Cape", ["clean mode"], ["Cape", "Home"] },
        { "Supporter", ["item info", "break-down confirm"], ["Supporter: item info", "Supporter", "Home"] },
        { "Supporter", ["clean mode", "deck purchase"], ["Supporter: clean mode", "Supporter", "Home"] },
        { "Mask", ["item info", "alert"], ["Mask: item info", "Mask", "Home"] },
        { "Rune", ["rune result playing"], ["Rune: rune result", "Rune", "Home"] },
        { "Rune", ["rune maker"], ["Rune", "Home"] },
        { "Rune", ["rune clean mode"], ["Rune", "Home"] },
        { "Rune", ["rune mix", "rune mix confirm"], ["Rune: rune mix", "Rune", "Home"] },
        { "Rune", ["deck purchase"], ["Rune", "Home"] },
        { "Story", [], ["Home"] },
        { "Stage", [], ["Story", "Home"] },
        { "Challenge", ["slots-full warning"], ["Challenge", "Home"] },
        { "Clan", ["clan dialog", "clan tips"], ["Clan: clan dialog", "Clan", "Home"] },
        { "RankPersonal", [], ["Home"] },
        { "RankClan", ["member profile"], ["RankClan", "Home"] },
        { "Setting", ["data reset"], ["Setting", "Home"] },
        { "Setting", ["account back-up"], ["Setting", "Home"] },
        { "Setting", ["account load"], ["Setting", "Home"] },
        { "Coupon", [], ["Setting", "Home"] },
        { "Nickname", [], ["Setting", "Home"] },
        { "Quest", ["quest information", "alert"], ["Quest: quest information", "Quest", "Home"] },
        { "ShopBox", ["shop box information"], ["ShopBox", "Home"] },
        { "ShopPackage", ["package information"], ["ShopPackage", "Home"] },
        { "ShopDia", [], ["Home"] },
        { "Home", ["early member gift"], ["Home", "Home: quit confirmation"] },
        // The policy consent is not dismissed by going back.
        { "Home", ["privacy policy"], ["Home: privacy policy", "Home: privacy policy"] },
        // The run-long review prompt followed a clear into the lobby: one press closes it and nothing more.
        { "Home", ["review prompt"], ["Home", "Home: quit confirmation"] },
    };

    /// <summary>
    /// The number of presses equals the length of the expected list, and the state is read only
    /// after a press, so the state before the first press is not checked. Example: Skill with "deck
    /// purchase" then "alert" gives "Skill: deck purchase" after press one (the alert closed),
    /// "Skill" after press two and "Home" after press three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_back_press_closes_the_top_most_open_layer_and_with_none_open_leaves_the_page(string page, string[] open, string[] after)
    {
        // The page comes first because many entries of the table act on the current page or on
        // objects belonging to it.
        _lobby.Open(page);
        foreach (var layer in open)
        {
            _open[layer]();
            // Two frames let an opened layer settle before the next one opens over it or before
            // the first back press, so a row does not depend on work still waiting for a frame.
            _lobby.Host.RunFrames(2);
        }

        var seen = new List<string>();
        // The loop only counts presses and ignores the expected text, which is compared as a whole
        // at the end. A failure therefore shows the full sequence of states and not just the first
        // wrong one.
        foreach (var _ in after)
        {
            _lobby.Back();
            seen.Add(State());
        }

        Assert.Equal(after, seen);
    }

    /// <summary>The page shown, then every open layer the back step knows, in the order it tries them.</summary>
    private string State()
    {
        // The row holds the layers that belong to the current page, looked up by page name. It is
        // fetched again on each call because a press may have changed the page.
        var row = Back.Row(PageManager.Instance!.currentPage!.pageName).Layers;
        // Overlays go before the page's own layers, and both keep the controller's order. The text
        // therefore reflects the order in which back looks at layers, not the order they were
        // opened in: mailbox, box information and free diamonds are opened in that order but are
        // listed as "free diamonds, box information, mailbox".
        var open = Back.Overlays.Concat(row).Where(static layer => layer.IsOpen).Select(static layer => layer.Name).ToList();
        // With nothing open the text is the bare page name, such as "Home". Otherwise the names
        // follow a colon, such as "Home: box information, mailbox". The rows must match this
        // format exactly, including the comma and space.
        return open.Count == 0 ? PageManager.Instance.currentPage.pageName : PageManager.Instance.currentPage.pageName + ": " + string.Join(", ", open);
    }

    /// <summary>
    /// Goes through the "box information" entry first because the open button sits on that panel.
    /// It returns without answering the server, which leaves the opening in its waiting state; a
    /// caller that wants the result must answer the requests itself.
    /// </summary>
    private void OpenSlotBox()
    {
        _open["box information"]();
        // The information panel gets two frames between the slot click and the press on its open
        // button.
        _lobby.Host.RunFrames(2);
        _lobby.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!.OnClickOpen();
    }

    /// <summary>
    /// Builds the prompt by hand instead of playing through a clear. Assigning it to the player's
    /// reviewAlert is what ties this object to the player; creating it in the world alone would
    /// leave that reference unset.
    /// </summary>
    private void ShowReviewPrompt()
    {
        var prompt = _lobby.World.CreateObject("ReviewAlert");
        prompt.AddComponent<Game.Social.Popups.ReviewAlert>();
        _lobby.Player.reviewAlert = prompt;
    }

    /// <summary>
    /// The option change has no common method on the shared page type, so the concrete manager is
    /// picked by its runtime type. A page of another type, such as Supporter, matches no case and
    /// nothing opens, which would show up as a wrong state in the theory. A new item page with this
    /// layer needs its own case.
    /// </summary>
    private void ChangeOption()
    {
        switch (CurrentItemPage)
        {
            case MaskManager mask: mask.ChangeOptionBtn(); break;
            case GloveManager glove: glove.ChangeOptionBtn(); break;
            case CapeManager cape: cape.ChangeOptionBtn(); break;
        }
    }

    /// <summary>
    /// Asks the world for an object by component type, so it suits components that exist once in
    /// the lobby. A missing one comes back as null behind the null-forgiving mark and fails at the
    /// caller.
    /// </summary>
    private T Find<T>() where T : Component => _lobby.World.FindObjectOfType<T>()!;

    /// <summary>One unequipped item of each kind, three runes, and tokens enough for an option change.</summary>
    private void Own()
    {
        // A fixed seed makes the rolled items repeat from run to run. The calls below share this
        // one generator, so reordering them or adding one in between changes what the later calls
        // roll.
        var random = new Random(3);
        var notices = Notices.Of(_lobby.World);
        DataObtainMask.AddByMaskGrade(0, 1, random, notices);
        DataObtainGlove.AddByGloveGrade(0, 1, random, notices);
        DataObtainCape.AddByCapeGrade2(3, 1, random, notices);
        DataObtainPet.AddByPetGrade(0, random, notices);
        // The runes go through the panel rather than straight into the data, so RunePanel.Instance
        // must already exist when this runs.
        for (var i = 0; i < 3; i++) RunePanel.Instance!.AddRune(new DataObtainRune(0, RuneManager.GetRandomRune(random), random));
        _lobby.Player.TrollToken = 100_000;
        // Gives the lobby two frames with the new items and tokens before a test opens an item
        // page.
        _lobby.Host.RunFrames(2);
    }
}
