/*
 * Drives LoadingManager2 with a scripted transport, so that each test decides when and how every
 * download is answered. The constructor starts loading and runs one frame, which leaves all the
 * plan's requests pending; the tests then respond or fail them, run frames, and read the progress
 * text, the error code and the requests that follow. Real content files serve as replies, so the
 * loaders work on full tables.
 */
using Engine.Http;
using Game.Boot;
using Game.Core;
using Game.Social.Quest;
using Game.Tests.Data;
using Game.Tests.Support;
using LocalServer.Hosting;

namespace Game.Tests.Boot;

/// <summary>
/// The loading scene asks for every download at once, however the replies come back each is applied and reported
/// in the plan's order, and a failure stops at its own step with its own code.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class LoadingOrderTests : IDisposable
{
    private static readonly string Root = DefaultFolders.Content();
    /// <summary>
    /// The expected order, built from the same plan the loading scene uses. An index in this list
    /// is also the index of the matching pending request.
    /// </summary>
    private static readonly List<ContentStep> Plan =
        Enumerable.Range(0, DownloadPlan.StepCount).SelectMany(t => DownloadPlan.Step(t, ClientLanguage.English)).ToList();

    private readonly ClientWorld _client = new();
    private readonly LoadingManager2 _loading;

    public LoadingOrderTests()
    {
        _client.Player.isLoading = true;
        _loading = _client.World.CreateObject("LoadingManager2").AddComponent<LoadingManager2>();
        _loading.StartLoading();
        _client.Host.RunFrames(1);
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Every_download_is_asked_for_at_once_and_replies_in_reverse_are_applied_in_order()
    {
        Assert.Equal(Plan.Select(step => step.Path), _client.Http.Pending.Select(request => Path(request.Url)));
        var requests = _client.Http.Pending;
        // The loop stops before index 0, so every reply but the first is in. Each gets a frame of
        // its own, which would let a wrongly eager step show its progress; it must still be empty
        // afterwards.
        for (var i = requests.Count - 1; i > 0; i--)
        {
            requests[i].Respond(Content(requests[i].Url));
            _client.Host.RunFrames(1);
        }
        Assert.Equal("", _loading.progress);

        // The first reply releases all the waiting ones. Progress then reaches the last step's
        // 90%, and the member load becomes the only request in flight.
        requests[0].Respond(Content(requests[0].Url));
        _client.Host.RunFrames(2);

        Assert.Equal("90%", _loading.progress);
        Assert.EndsWith(Const.LOAD_MEMBER_URL, Assert.Single(_client.Http.Pending).Url);
    }

    [Fact]
    public void The_quest_step_shows_78_while_the_play_quests_are_built_then_80()
    {
        var play = _client.World.CreateObject("PlayTypeQuestDataManager", _client.Player.Transform).AddComponent<PlayTypeQuestDataManager>();
        var requests = _client.Http.Pending.ToList();
        // The position is not the type number: type 9 takes two places, so type 15 stands at index
        // 16.
        var questStep = Plan.FindIndex(step => step.Type == 15);
        for (var i = 0; i <= questStep; i++) requests[i].Respond(Content(requests[i].Url));

        var seen = new List<string>();
        for (var frame = 0; frame < 6; frame++)
        {
            _client.Host.RunFrames(1);
            // Notes a progress text only when it changes, so a text that stays for several frames
            // is listed once. Earlier steps may add entries, which is why only the last two are
            // compared.
            if (seen.Count == 0 || seen[^1] != _loading.progress) seen.Add(_loading.progress);
        }

        Assert.Equal(["78%", "80%"], seen.TakeLast(2));
        Assert.True(play.IsAllLoad);
        Assert.Equal(10, play.playTypeQuestList.Count);
    }

    /// <summary>
    /// The number is a place in the plan, not a type. Place 10 is the second file of type 9, so the
    /// code is 404_9_1 and the progress stays at the 59% of the step before it. Place 24 is type
    /// 23, and a failure at place 0 leaves the progress empty.
    /// </summary>
    [Theory]
    [InlineData(0, "404_0", "")]
    [InlineData(10, "404_9_1", "59%")]
    [InlineData(24, "404_23", "88%")]
    public void A_failed_download_ends_loading_at_its_step_with_its_code(int failing, string code, string lastProgress)
    {
        var requests = _client.Http.Pending;
        for (var i = 0; i < requests.Count; i++)
        {
            // All other downloads succeed, so replies for later steps are already there and must
            // still not be applied past the failed one.
            if (i == failing) requests[i].Fail(HttpErrorKind.Network);
            else requests[i].Respond(Content(requests[i].Url));
        }
        _client.Host.RunFrames(3);

        Assert.Equal((code, lastProgress), (Const.ErrorCode, _loading.progress));
        Assert.Equal(lastProgress, _loading.progress);
        Assert.Empty(_client.Http.SentTo(Const.LOAD_MEMBER_URL));
    }

    /// <summary>
    /// Measures the base address with an empty host over plain HTTP, so the cut is right only for
    /// requests sent that way. The result keeps its leading slash, which Content needs to join it
    /// to the root folder.
    /// </summary>
    private static string Path(string url) => url[Const.URL_DATA_BASE("", https: false).Length..];

    private static string Content(string url) => File.ReadAllText(Root + Path(url));
}
