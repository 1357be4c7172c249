/*
 * Drives the network manager's request queue through a simulated client. A test sends one or more
 * requests, steps the host by frames or seconds, answers the pending transfer by hand, and then
 * checks the journal, the player, the overlay or the error code. Nothing is read from Pending
 * until frames have run after Send, and a reply needs frames too before its effects are checked.
 * Const.ErrorCode, DeckManager.maxDeckIndex and the loaded tables are static, so the class joins
 * the shared collection, whose tests xUnit does not run in parallel.
 */
using Engine.Http;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Net;

[Collection(StaticTablesCollection.Name)]
public sealed class RequestQueueTests : IDisposable
{
    /// <summary>
    /// Carries none of the REMAIN_ fields, so it ends a request successfully without touching the
    /// balances.
    /// </summary>
    private const string Ok = """{"resultCode":200}""";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so queue, player and pending
    /// transfers start fresh each time.
    /// </summary>
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The path doubles as the value of the request's own field. With a journal, "turn" is written
    /// when the request gets its turn and "done" on success, so the list shows how requests
    /// interleave; without one both callbacks do nothing.
    /// </summary>
    private QueuedRequest Request(string path, List<string>? journal = null) =>
        new(_client.Player, path, form => form.AddFieldWithChecksum("which", path))
        {
            AtTurn = () => journal?.Add("turn " + path),
            OnSuccess = _ => journal?.Add("done " + path),
        };

    /// <summary>
    /// All three are sent before a frame runs, and each round answers the only pending transfer.
    /// Assert.Single would fail if a second request were posted while the first still waited for
    /// its reply.
    /// </summary>
    [Fact]
    public void Requests_go_out_one_at_a_time_in_call_order()
    {
        var journal = new List<string>();
        foreach (var path in new[] { "a.php", "b.php", "c.php" }) _client.Network.Send(Request(path, journal));

        for (var expected = 0; expected < 3; expected++)
        {
            _client.Host.RunFrames(2);
            var pending = Assert.Single(_client.Http.Pending);
            Assert.EndsWith(new[] { "a.php", "b.php", "c.php" }[expected], pending.Url);
            pending.Respond(Ok);
            _client.Host.RunFrames(1);
        }
        // Gives the last request time to finish, so that the count can be back at zero.
        _client.Host.RunFrames(3);

        Assert.Equal(
            new[] { "turn a.php", "done a.php", "turn b.php", "done b.php", "turn c.php", "done c.php" },
            journal);
        Assert.Equal(0, _client.Network.requestCount);
    }

    /// <summary>
    /// Counts waiting requests and the one in flight together: with a, b and c the overlay is up,
    /// and answering a leaves two, which is enough to hide it.
    /// </summary>
    [Fact]
    public void The_overlay_shows_while_three_are_queued_and_hides_at_two()
    {
        foreach (var path in new[] { "a.php", "b.php", "c.php" }) _client.Network.Send(Request(path));
        _client.Host.RunFrames(2);
        Assert.True(_client.Network.IsLoadingShown);

        _client.Http.Pending[0].Respond(Ok);
        _client.Host.RunFrames(3);
        Assert.False(_client.Network.IsLoadingShown);

        // By now b.php is in flight and still unanswered; the overlay must not come back for it.
        _client.Host.RunFrames(2);
        Assert.False(_client.Network.IsLoadingShown);
    }

    /// <summary>
    /// Only the names are compared, but as a sequence, so a field that moves fails the test just as
    /// a missing one does. The one request sent also raises the player's update_count from 0 to 1.
    /// </summary>
    [Fact]
    public void The_form_carries_the_common_fields_then_the_token_then_its_own_then_the_checksum()
    {
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        var names = _client.Http.Pending[0].BodyText.Split('&').Select(pair => pair.Split('=')[0]);
        Assert.Equal(new[] { "clientLanguage", "server", "DEVICE_ID", "timestamp", "UPDATE_COUNT", "TOKEN", "which", "checksum" }, names);
        Assert.Equal(1, _client.Player.update_count);
    }

    /// <summary>
    /// Code 201 counts as success like 200, while 18101101 leaves the coin at 200 although the
    /// reply offers 5000. 1e30 is beyond a long, but 9.21e18 still fits (the maximum is about
    /// 9.22e18); both must end at coinMaxValue, so the cap has to work before overflow as well as
    /// after it.
    /// </summary>
    public static TheoryData<string, long, int, int> BalanceCases => new()
    {
        // reply, coin, cash, troll tokens afterwards (the local values are 200, 0, 0)
        { """{"resultCode":200}""", 200, 0, 0 },
        { """{"resultCode":201,"REMAIN_COIN":5000,"REMAIN_CASH":7,"REMAIN_MASKTOKEN":3}""", 5000, 7, 3 },
        { """{"resultCode":200,"REMAIN_COIN":1e30}""", Game.Core.Balances.coinMaxValue, 0, 0 },
        { """{"resultCode":200,"REMAIN_COIN":9.21e18}""", Game.Core.Balances.coinMaxValue, 0, 0 },
        { """{"resultCode":18101101,"REMAIN_COIN":5000,"error":"no"}""", 200, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(BalanceCases))]
    public void Balances_are_overwritten_only_when_sent_on_success(string reply, long coin, int cash, int trollToken)
    {
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Respond(reply);
        _client.Host.RunFrames(3);
        Assert.Equal((coin, cash, trollToken), (_client.Player.Coin, _client.Player.Cash, _client.Player.TrollToken));
    }

    /// <summary>
    /// Unreadable replies, a non-object and an object without a resultCode become 406. A code sent
    /// as the text "200" is accepted, the text "x" raises "0", and 18101101 and 898 raise no error
    /// at all.
    /// </summary>
    public static TheoryData<string, bool, string> Failures => new()
    {
        // reply, dictionary mode, error code raised ("" for none)
        { "", false, "406" },
        { "not json", false, "406" },
        { "[1,2]", true, "406" },
        { """{"other":1}""", true, "406" },
        { """{"resultCode":"x"}""", true, "0" },
        { """{"resultCode":"200"}""", true, "" },
        { """{"resultCode":18101101}""", true, "" },
        { """{"resultCode":501}""", false, "501" },
        { """{"resultCode":19052100}""", true, "19052100" },
        { """{"resultCode":898}""", false, "" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_reply_class_ends_where_it_should(string reply, bool isDictionary, string errorCode)
    {
        _client.Network.Send(Request("a.php") with { IsDictionary = isDictionary });
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Respond(reply);
        _client.Host.RunFrames(3);
        // With no error raised Const.ErrorCode reads "0", which is also what the "x" row raises.
        // Only the alert object checked next tells these two outcomes apart.
        Assert.Equal(errorCode == "" ? "0" : errorCode, Const.ErrorCode);
        Assert.Equal(errorCode != "", _client.Network.errorAlert.ActiveSelf);
    }

    /// <summary>
    /// The popup is hidden before the request goes out, so it can be showing at the end only
    /// because the refusal opened it, with the text of the reply's error field.
    /// </summary>
    [Fact]
    public void A_refusal_alerts_with_the_servers_text_once_the_overlay_is_gone()
    {
        var popup = _client.World.CreateObject("Alert").AddComponent<AlertPopup>();
        popup.Hide();
        _client.Player._alert = popup;
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Respond("""{"resultCode":18101101,"error":"Not enough diamonds"}""");
        _client.Host.RunFrames(4);
        Assert.True(popup.IsShowing);
        Assert.Equal("Not enough diamonds", popup.Message);
    }

    /// <summary>
    /// Three frames are enough for the 406 code and the alert. The scene change and the teardown
    /// are checked after a further 5.1 simulated seconds.
    /// </summary>
    [Fact]
    public void A_timed_out_transfer_becomes_a_network_error_that_ends_in_the_error_scene()
    {
        var bystander = _client.World.CreateObject("Lobby thing");
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Fail(HttpErrorKind.Timeout);
        _client.Host.RunFrames(3);
        Assert.Equal("406", Const.ErrorCode);
        Assert.True(_client.Network.errorAlert.ActiveSelf);

        _client.Host.RunSeconds(5.1);
        Assert.Equal("NetworkingError", _client.World.Scenes.ActiveSceneName);
        Assert.False(bystander.IsAlive);
        Assert.False(_client.Player.GameObject.IsAlive);
        // The teardown destroys the bystander and the player's object, but the manager must
        // outlive it as the same instance, with its count back at zero.
        Assert.Same(_client.Network, NetworkingManager.Instance);
        Assert.Equal(0, _client.Network.requestCount);
    }

    /// <summary>
    /// The exception comes from the form callback, after the request was queued. It must be logged,
    /// raise 406 and free the turn, so b.php is posted within the same two frames and is the one
    /// request still counted.
    /// </summary>
    [Fact]
    public void A_request_that_fails_to_build_its_form_releases_its_turn_and_takes_the_error_path()
    {
        var journal = new List<string>();
        // Announces the error line before the frames that produce it.
        ErrorLines.Expect("Request broken.php was not sent: System.InvalidOperationException: no list");
        _client.Network.Send(new QueuedRequest(_client.Player, "broken.php", _ => throw new InvalidOperationException("no list")));
        _client.Network.Send(Request("b.php", journal));
        _client.Host.RunFrames(2);

        var pending = Assert.Single(_client.Http.Pending);
        Assert.EndsWith("b.php", pending.Url);
        Assert.Equal("406", Const.ErrorCode);
        Assert.True(_client.Network.errorAlert.ActiveSelf);
        Assert.Equal(1, _client.Network.requestCount);
    }

    /// <summary>
    /// Here the form callback is harmless and AtTurn throws instead. With nothing else queued,
    /// isRequesting and the count show directly that the turn was given back.
    /// </summary>
    [Fact]
    public void A_turn_step_that_throws_releases_the_turn_without_posting()
    {
        ErrorLines.Expect("Request broken.php was not sent: System.InvalidOperationException: no player");
        _client.Network.Send(new QueuedRequest(_client.Player, "broken.php", _ => { }) { AtTurn = () => throw new InvalidOperationException("no player") });
        _client.Host.RunFrames(2);

        Assert.Empty(_client.Http.Pending);
        Assert.False(_client.Network.isRequesting);
        Assert.Equal(0, _client.Network.requestCount);
    }

    /// <summary>
    /// The scene is replaced while the transfer is in flight. The reply must still run OnSuccess
    /// and set the cash to 9, so the request may not depend on objects of the old scene.
    /// </summary>
    [Fact]
    public void A_reply_arriving_after_its_scene_ended_is_still_handled()
    {
        var journal = new List<string>();
        // The builder creates nothing, because only the change of scene matters here.
        _client.World.Scenes.Register("Other", _ => { });
        _client.Network.Send(Request("a.php", journal));
        _client.Host.RunFrames(2);
        _client.World.Scenes.Load("Other");
        _client.Host.RunFrames(1);
        _client.Http.Pending[0].Respond("""{"resultCode":200,"REMAIN_CASH":9}""");
        _client.Host.RunFrames(3);
        Assert.Equal(new[] { "turn a.php", "done a.php" }, journal);
        Assert.Equal(9, _client.Player.Cash);
    }

    /// <summary>
    /// A missing field and -1 both mean "not sent", whereas 0 is a real value: challenge_rank 0
    /// replaces the local 7.
    /// </summary>
    public static TheoryData<string, int, int, int> RankCases => new()
    {
        // reply, story rank, challenge rank, top deck afterwards (the local values are 5, 7, 1)
        { """{"resultCode":200}""", 5, 7, 1 },
        { """{"resultCode":200,"story_rank":-1,"challenge_rank":-1,"max_deck_index":-1}""", 5, 7, 1 },
        { """{"resultCode":200,"story_rank":9,"challenge_rank":0,"max_deck_index":2}""", 9, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(RankCases))]
    public void Ranks_and_the_top_deck_change_only_when_the_reply_names_them(string reply, int story, int challenge, int maxDeck)
    {
        // The starting values differ from each other and from zero, so a field that is wrongly
        // cleared or swapped shows up.
        _client.Player.StoryRank = 5;
        _client.Player.ChallengeRank = 7;
        DeckManager.maxDeckIndex = 1;
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Respond(reply);
        _client.Host.RunFrames(3);
        Assert.Equal((story, challenge, maxDeck), (_client.Player.StoryRank, _client.Player.ChallengeRank, DeckManager.maxDeckIndex));
        // This value is static and outlives the client, so it is put back for the tests that
        // follow.
        DeckManager.maxDeckIndex = 0;
    }

    /// <summary>
    /// The timeout of a.php leads to the teardown while b.php and c.php are still unfinished. If
    /// their turns stayed taken, d.php would wait for ever, so its posting and the final count of
    /// zero prove that the queue was reset.
    /// </summary>
    [Fact]
    public void After_the_teardown_the_next_request_is_still_posted()
    {
        var journal = new List<string>();
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        _client.Http.Pending[0].Fail(HttpErrorKind.Timeout);
        _client.Host.RunFrames(3);
        // One request in flight and one waiting when the teardown stops their routines.
        _client.Network.Send(Request("b.php"));
        _client.Network.Send(Request("c.php"));
        _client.Host.RunSeconds(5.1);
        Assert.Equal("NetworkingError", _client.World.Scenes.ActiveSceneName);

        // Only d.php gets the journal, so the expected list holds its two entries alone.
        _client.Network.Send(Request("d.php", journal));
        _client.Host.RunFrames(2);
        // Takes the newest transfer, because the unanswered b.php may still be listed before it.
        var pending = _client.Http.Pending[^1];
        Assert.EndsWith("d.php", pending.Url);
        pending.Respond(Ok);
        _client.Host.RunFrames(3);
        Assert.Equal(new[] { "turn d.php", "done d.php" }, journal);
        Assert.Equal(0, _client.Network.requestCount);
    }

    /// <summary>
    /// -1 marks a code for which only the code line is expected; the manager's errorMessage is then
    /// the empty string.
    /// </summary>
    public static TheoryData<string, int> PlayerMessages => new()
    {
        // reply code, text shown above the code line (none for codes without one)
        { "896", TextId.LoginExpiredMessage },
        { "897", TextId.LoginExpiredMessage },
        { "18101901", TextId.ServerErrorMessage },
        { "19052100", TextId.ServerErrorMessage },
        { "501", TextId.RequestRefusedMessage },
        { "404", -1 },
    };

    /// <summary>
    /// Follows an error code from the reply through to the labels of the real error scene, then
    /// compares the same text with what the manager keeps in errorMessage.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayerMessages))]
    public void The_error_scene_shows_the_message_chosen_for_the_player(string code, int textId)
    {
        // The error scene is built from UI labels, so the UI is installed and the real builder
        // registered before the failure loads that scene.
        Engine.UI.UiSetup.Install(_client.World, new Engine.UI.ApproximateTextMeasurer());
        _client.World.Scenes.Register(SceneNames.NetworkingError, Game.Scenes.NetworkingErrorScene.Build);
        var expected = textId == -1 ? "" : LocalizeManager.GetString(textId);
        _client.Network.Send(Request("a.php"));
        _client.Host.RunFrames(2);
        // In a raw string opened with two dollar signs only doubled braces interpolate, so "501"
        // becomes {"resultCode":501}, a number and not a quoted text.
        _client.Http.Pending[0].Respond($$"""{"resultCode":{{code}}}""");
        _client.Host.RunSeconds(5.1);
        _client.Host.RunFrames(1);

        var labels = new List<Engine.UI.Label>();
        _client.World.FindObjectsOfType(labels);
        var texts = labels.Select(label => label.Text).ToList();
        Assert.Contains("ERROR CODE : " + code, texts);
        if (expected.Length > 0) Assert.Contains(expected, texts);
        Assert.Equal(expected, _client.Network.errorMessage);
    }
}
