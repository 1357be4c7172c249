/*
 * Checks that a clan reply's damage figures arrive as exact whole numbers, and that one bad figure
 * makes the whole reply unreadable. Both tests pass JSON text to ReplyJson.TryRead, which answers
 * with true or false.
 */
using System.Numerics;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The clan reply's damage is kept whole: totals past the float range, or past seven digits, lose nothing.</summary>
public sealed class ClanReplyTests
{
    [Theory]
    [InlineData("2500000", "2500000")]
    [InlineData("123456789", "123456789")]
    [InlineData("340282346638528859811704183484516925440", "340282346638528859811704183484516925440")]
    [InlineData("1000000000000000000000000000000000000000000000", "1000000000000000000000000000000000000000000000")]
    [InlineData("2.5E6", "2500000")]
    public void A_clan_reply_reads_whatever_size_its_damage_texts_are(string damage, string expected)
    {
        // The same figure appears as quoted text in three places and as a bare number in
        // clan_raid_next_hp, so both forms are covered at each size.
        var text = "{\"clan_id\":3,\"current_raid_damage\":\"" + damage + "\",\"clan_raid_next_hp\":" + damage + ",\"members\":[{\"clan_id\":3,\"clan_damage\":\""
                   + damage + "\"}],\"chats\":[{\"chat_id\":1,\"damage\":\"" + damage + "\"}]}";

        Assert.True(ReplyJson.TryRead<JsonClan>(text, out var clan));

        // Compared as BigInteger because a float would hide the loss: 123456789 would become
        // 123456792. BigInteger.Parse does not take "2.5E6" by default, hence the separate
        // expected text.
        var whole = BigInteger.Parse(expected, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(whole, clan._current_raid_damage);
        Assert.Equal(whole, clan.clan_raid_next_hp);
        Assert.Equal(whole, clan.members[0]._clan_damage);
        Assert.Equal(whole, clan.chats[0]._damage);
    }

    /// <summary>
    /// The second case has a good first figure, so it fails on clan_raid_next_hp alone.
    /// </summary>
    [Theory]
    [InlineData("{\"clan_id\":3,\"current_raid_damage\":\"lots\"}")]
    [InlineData("{\"clan_id\":3,\"current_raid_damage\":\"1\",\"clan_raid_next_hp\":\"lots\"}")]
    [InlineData("{\"clan_id\":3,\"current_raid_damage\":\"1E999\"}")]
    public void A_damage_that_is_no_number_still_leaves_the_reply_unreadable(string text) =>
        Assert.False(ReplyJson.TryRead<JsonClan>(text, out _));
}
