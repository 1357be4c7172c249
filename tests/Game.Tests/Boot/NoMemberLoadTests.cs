/*
 * Runs only the member part of loading, LoadingManager2.IeGetMember, against a scripted transport
 * and follows its requests one by one. The constructor starts the routine, Answer replies to the
 * single request in flight and runs a few frames, and the next call to Answer proves which request
 * came after it. At the end the tests compare the full list of sent paths, the MemberResult and
 * the error code.
 */
using Engine.Http;
using Engine.Randomness;
using Game.Boot;
using Game.Core;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Boot;

/// <summary>The member load's answer for a device without a member: one join, one more load, and no second join.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class NoMemberLoadTests : IDisposable
{
    private const string NoMember = """{"resultCode":"204"}""";
    private const string Member = """{"resultCode":"200","token":"fresh","mb_no":9,"coin":"200","cash":0,"maskToken":5}""";
    /// <summary>
    /// Frames run after each reply so that the routine can take it in and send its next request;
    /// Answer relies on that request being pending when it is called again.
    /// </summary>
    private const int FramesPerTransfer = 3;

    private readonly ClientWorld _client = new();
    private readonly MemberResult _result = new();

    public NoMemberLoadTests()
    {
        _client.World.Services.Set(new RandomSource(7));
        var loading = _client.World.CreateObject("LoadingManager2").AddComponent<LoadingManager2>();
        // Starts the routine directly and not through StartLoading, so no content downloads are in
        // flight and Answer can insist on exactly one request.
        loading.StartRoutine(loading.IeGetMember(_result));
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_first_no_member_joins_once_and_loads_again()
    {
        AnswerLoadWithNoMemberThenJoin();

        Answer(Const.LOAD_MEMBER_URL, Member);
        Assert.True(_result.CanPlay);
        Assert.Equal(("fresh", 9), (_client.Player.Token, _client.Player.MemberNo));
        // The mail check goes out only after a member has loaded; it is missing from the list in
        // the failing case below.
        Assert.Equal([Const.LOAD_MEMBER_URL, Const.JOIN_MEMBER_URL, Const.LOAD_MEMBER_URL, Const.URL_MAIL_CHECK], SentPaths());
        Assert.Equal("0", Const.ErrorCode);
    }

    [Fact]
    public void A_second_no_member_ends_in_the_network_error_with_its_code_and_no_other_join()
    {
        AnswerLoadWithNoMemberThenJoin();

        Answer(Const.LOAD_MEMBER_URL, NoMember);
        Assert.Equal("204", Const.ErrorCode);
        // The error scene does not have to open at once, so the test allows up to 600 frames, ten
        // seconds at 60 frames a second, and stops as soon as the scene is active.
        Assert.True(_client.Host.RunUntil(() => _client.World.Scenes.ActiveSceneName == SceneNames.NetworkingError, 60 * 10),
            "the network-error path never opened its scene");
        Assert.False(_result.CanPlay);
        Assert.Equal([Const.LOAD_MEMBER_URL, Const.JOIN_MEMBER_URL, Const.LOAD_MEMBER_URL], SentPaths());
        // Nothing is left in flight, so the routine has really ended and is not waiting for
        // another try.
        Assert.Empty(_client.Http.Pending);
    }

    private void AnswerLoadWithNoMemberThenJoin()
    {
        Answer(Const.LOAD_MEMBER_URL, NoMember);
        // The code is a number here and a string in the other replies; the join is accepted in
        // this form.
        Answer(Const.JOIN_MEMBER_URL, """{"resultCode":200}""");
    }

    /// <summary>Answers the one request in flight, which must go to the path, and lets the load go on.</summary>
    private void Answer(string path, string text)
    {
        // Single also fails when a second request is in flight, so a doubled join or load is
        // caught at the step where it happens.
        var pending = Assert.Single(_client.Http.Pending);
        Assert.EndsWith(path, pending.Url);
        pending.Respond(text);
        _client.Host.RunFrames(FramesPerTransfer);
    }

    /// <summary>
    /// Lists every request sent, answered or not, in sending order, with the base address cut off
    /// so that it compares with the path constants.
    /// </summary>
    private string[] SentPaths() => [.. _client.Http.Sent.Select(request => request.Url[ClientWorld.BaseUrl.Length..])];
}
