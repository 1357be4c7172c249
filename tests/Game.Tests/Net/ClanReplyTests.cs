using Game.Net;

namespace Game.Tests.Net;

/// <summary>The clan reply's damage texts become floats after reading; a total past the float range must not lose the reply.</summary>
public sealed class ClanReplyTests
{
    [Theory]
    [InlineData("2500000", 2500000f)]
    [InlineData("340282346638528859811704183484516925440", float.MaxValue)]
    [InlineData("1000000000000000000000000000000000000000000000", float.MaxValue)]
    public void A_clan_reply_reads_whatever_size_its_damage_texts_are(string damage, float expected)
    {
        var text = "{\"clan_id\":3,\"current_raid_damage\":\"" + damage + "\",\"members\":[{\"clan_id\":3,\"clan_damage\":\"" + damage
                   + "\"}],\"chats\":[{\"chat_id\":1,\"damage\":\"" + damage + "\"}]}";

        Assert.True(ReplyJson.TryRead<JsonClan>(text, out var clan));

        Assert.Equal(expected, clan._current_raid_damage);
        Assert.Equal(expected, clan.members[0]._clan_damage);
        Assert.Equal(expected, clan.chats[0]._damage);
    }

    [Fact]
    public void A_damage_text_that_is_no_number_still_leaves_the_reply_unreadable() =>
        Assert.False(ReplyJson.TryRead<JsonClan>("{\"clan_id\":3,\"current_raid_damage\":\"lots\"}", out _));
}
