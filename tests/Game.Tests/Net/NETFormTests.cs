/*
 * Checks the form posted to the game server: its common fields, how values become text, and the
 * checksum that closes it. A form starts from a FormContext, and each added field goes both into
 * the field list and, as name directly followed by value, into the running checksum text.
 * AddChecksum then appends the digest as the last field, and ToBody escapes the list for posting.
 * Fixed times, ids and salt keep the digests repeatable.
 */
using System.Text;
using Game.Core;
using Game.Net;

namespace Game.Tests.Net;

public class NETFormTests
{
    private const string Salt = "TEST-SALT-0123456789x";

    /// <summary>
    /// Builds a context with fixed defaults. A tick is 100 nanoseconds, so 1234560 ticks are
    /// 0.123456 seconds, which shows in the timestamp's six decimals without rounding. Without a
    /// counter, the form has no UPDATE_COUNT field.
    /// </summary>
    private static FormContext Context(
        ClientLanguage language = ClientLanguage.English,
        string server = "3",
        string device = "abc123",
        DateTime? now = null,
        UpdateCounter? counter = null) =>
        new(language, server, device, now ?? new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddTicks(1234560), Salt, counter);

    [Fact]
    public void A_big_number_is_summed_and_sent_as_plain_decimal_digits()
    {
        var form = new NETForm(Context());
        // The number is far beyond the range of a long, so it must be written digit by digit,
        // without exponent or separators.
        form.AddFieldWithChecksum("rewardExp", System.Numerics.BigInteger.Parse("-123456789012345678901234567890"));

        Assert.EndsWith("rewardExp-123456789012345678901234567890", form.checksum);
        Assert.Equal("-123456789012345678901234567890", form.Fields[^1].Value);
    }

    [Fact]
    public void The_contexts_text_form_leaves_out_the_device_id_and_the_salt()
    {
        var text = Context(device: "secret-device").ToString();

        Assert.Contains("ServerId = 3", text);
        Assert.DoesNotContain("secret-device", text);
        Assert.DoesNotContain(Salt, text);
    }

    [Fact]
    public void Checksum_and_body_match_the_reference_vector()
    {
        // The counter stands at 7, and building the form moves it on, so the form carries 8.
        var form = new NETForm(Context(counter: new UpdateCounter(7)));
        form.AddFieldWithChecksum("TOKEN", "tok");
        form.AddFieldWithChecksum("deckIndex", 2);

        // Names and values are summed raw, with no separators. The body below escapes the same
        // timestamp, its space becoming a plus sign and its colons %3A.
        Assert.Equal("clientLanguageEnglishserver3DEVICE_IDabc123timestamp2024-01-02 03:04:05.123456UPDATE_COUNT8TOKENtokdeckIndex2", form.checksum);
        form.AddChecksum();
        Assert.Equal(
            "clientLanguage=English&server=3&DEVICE_ID=abc123&timestamp=2024-01-02+03%3A04%3A05.123456&UPDATE_COUNT=8&TOKEN=tok&deckIndex=2&checksum=7e8555ebd7ff403b39da145e70318a8e",
            Encoding.ASCII.GetString(form.ToBody()));
    }

    /// <summary>
    /// Each of the three Korean characters is 3 bytes in UTF-8, so the body carries nine escaped
    /// bytes. The digest matches only if the sum was taken over those same bytes.
    /// </summary>
    [Fact]
    public void Non_ascii_values_are_summed_as_utf8()
    {
        var form = new NETForm(Context(ClientLanguage.Korean, "1", "dev", new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc), new UpdateCounter()));
        form.AddFieldWithChecksum("TOKEN", "t");
        form.AddFieldWithChecksum("nickname", "가나다");
        form.AddFieldWithChecksum("needCash", 100);
        form.AddChecksum();

        Assert.Equal(("checksum", "2ef2e7a3daeb89475c3c8b33c2e80eeb"), (form.Fields[^1].Key, form.Fields[^1].Value));
        Assert.Contains("nickname=%EA%B0%80%EB%82%98%EB%8B%A4", Encoding.ASCII.GetString(form.ToBody()));
    }

    [Fact]
    public void Without_a_player_state_the_form_has_the_four_common_fields_in_order()
    {
        var form = new NETForm(Context());

        Assert.Equal(["clientLanguage", "server", "DEVICE_ID", "timestamp"], form.Fields.Select(field => field.Key));
    }

    /// <summary>
    /// The count is taken when a form is constructed, not when it is sent: 41 gives 42, then 43,
    /// and the shared counter keeps the last one. Index 4 is the first place after the four common
    /// fields.
    /// </summary>
    [Fact]
    public void Each_form_takes_the_next_update_count()
    {
        var counter = new UpdateCounter(41);
        var first = new NETForm(Context(counter: counter));
        var second = new NETForm(Context(counter: counter));

        Assert.Equal("42", first.Fields[4].Value);
        Assert.Equal("43", second.Fields[4].Value);
        Assert.Equal(43, counter.update_count);
    }

    [Fact]
    public void The_checksum_is_last_and_not_part_of_its_own_text()
    {
        var form = new NETForm(Context(counter: new UpdateCounter()));
        form.AddFieldWithChecksum("TOKEN", "tok");
        // Kept from before AddChecksum, to show that appending the digest leaves the summed text
        // unchanged. The salt is joined on only for hashing and does not appear in that text.
        string summed = form.checksum;
        form.AddChecksum();

        Assert.Equal(summed, form.checksum);
        Assert.Equal("checksum", form.Fields[^1].Key);
        Assert.Equal(Game.Net.MD5.Get(summed + Salt), form.Fields[^1].Value);
        Assert.Equal(["clientLanguage", "server", "DEVICE_ID", "timestamp", "UPDATE_COUNT", "TOKEN", "checksum"], form.Fields.Select(field => field.Key));
    }

    /// <summary>
    /// Booleans are written as 1 and 0, and tabs and line breaks stay as they are in both the field
    /// and the summed text.
    /// </summary>
    public static TheoryData<Action<NETForm>, string> Values() => new()
    {
        { form => form.AddFieldWithChecksum("f", -12), "-12" },
        { form => form.AddFieldWithChecksum("f", 5_000_000_000L), "5000000000" },
        { form => form.AddFieldWithChecksum("f", true), "1" },
        { form => form.AddFieldWithChecksum("f", false), "0" },
        { form => form.AddFieldWithChecksum("f", "a\tb\nc"), "a\tb\nc" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_texts(Action<NETForm> add, string text)
    {
        var form = new NETForm(Context());
        add(form);

        Assert.Equal(text, form.Fields[^1].Value);
        Assert.EndsWith("f" + text, form.checksum);
    }

    /// <summary>
    /// The device id is escaped twice on its way to the body. A space becomes %20 in the field and
    /// the summed text, then its percent sign is escaped again by ToBody, giving %2520. Dropping
    /// either step would change what is posted.
    /// </summary>
    [Fact]
    public void The_device_id_is_escaped_before_it_is_summed()
    {
        var form = new NETForm(Context(device: "my device/1"));

        Assert.Equal("my%20device%2F1", form.Fields[2].Value);
        Assert.Contains("DEVICE_ID=my%2520device%252F1", Encoding.ASCII.GetString(form.ToBody()));
    }

    /// <summary>
    /// Digests are expected as 32 lower-case hex digits. The empty text has a digest of its own and
    /// is not a special case.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void MD5_matches_the_standard_vectors(string text, string digest)
    {
        Assert.Equal(digest, Game.Net.MD5.Get(text));
    }
}
