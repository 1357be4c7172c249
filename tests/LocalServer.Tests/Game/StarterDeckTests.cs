/*
 * Joins are posted to a JoinEndpoint through a PipelineFixture, and the stored member is then read
 * back to see what a starter deck leaves in its skill fields. The fixture belongs to one test
 * instance and is disposed with it, so members do not carry over between tests.
 */
using LocalServer.Game.Endpoints;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game;

public sealed class StarterDeckTests : IDisposable
{
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_new_member_starts_with_the_deck_learned_in_its_first_deck_and_every_slot_open_and_joining_again_keeps_it()
    {
        var join = new JoinEndpoint([2, 11, 5]);
        await _server.PostAsync(join, _server.Form("device-a", 1).Signed(PipelineFixture.Salt));
        // Places 2, 5 and 11, counted from zero, are the deck's rows. Place 2 is raised to 3 so
        // that a second join dealing the deck afresh would show.
        await _server.WriteAsync("device-a", new Dictionary<string, object> { ["skill_level_array"] = "-1,-1,3,-1,-1,0,-1,-1,-1,-1,-1,0" });
        await _server.PostAsync(join, _server.Form("device-a", 2).Signed(PipelineFixture.Salt));

        var member = (await _server.FindAsync("device-a"))!;
        Assert.Equal(("-1,-1,3,-1,-1,0,-1,-1,-1,-1,-1,0", 5, "2,11,5,-1,-1"),
            (member.GetText("skill_level_array"), member.GetInt("skill_unlock_level"), member.GetText("skill_used_array")));
    }

    [Fact]
    public async Task Without_a_starter_deck_a_new_member_has_no_skills()
    {
        await _server.PostAsync(new JoinEndpoint(), _server.Form("device-b", 1).Signed(PipelineFixture.Salt));

        var member = (await _server.FindAsync("device-b"))!;
        Assert.Equal(("", 1, ""), (member.GetText("skill_level_array"), member.GetInt("skill_unlock_level"), member.GetText("skill_used_array")));
    }

    /// <summary>
    /// Six rows exceed the five slots, a row may not repeat, and -1 marks an empty slot.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new[] { 1, 1 })]
    [InlineData(new[] { -1 })]
    public void A_deck_that_cannot_be_one_is_refused_when_the_server_is_set_up(int[] rows) =>
        Assert.Throws<ArgumentException>(() => new JoinEndpoint(rows));
}
