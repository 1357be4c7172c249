/*
 * Checks which mask, glove and cape pictures HeroPreview.Of picks from a server's user probe, and
 * what it falls back to when the probe is missing or unreadable.
 */
using Game.Boot;

namespace Game.Tests.Boot;

public sealed class HeroPreviewTests
{
    private const int Masks = 9, Gloves = 9, Capes = 9;

    private static SimpleUserData Probe(string mask, string glove, string cape, string code = SimpleUserData.CODE_OK) => new()
    {
        resultCode = code,
        maskIndex = mask,
        glovesIndex = glove,
        capeIndex = cape,
        obtain_mask_data = "3\t0\t0\n5\t1\t0\n",
        obtain_glove_data = "2\t0\n",
        obtain_cape_data = "7\t0\n4\t2\n",
    };

    /// <summary>
    /// An index selects a row, whose first column is the kind. Mask "1" selects kind 5 and shows
    /// picture 6, since picture 0 is the bare face. Gloves and capes show the kind itself, with the
    /// last picture, 8 of 9, as the bare one. Empty, negative, non-numeric or past-the-end indexes,
    /// a result code other than OK and a null probe all fall back to bare.
    /// </summary>
    public static TheoryData<SimpleUserData?, HeroPreview> Cases => new()
    {
        { Probe("1", "0", "1"), new HeroPreview(6, 2, 4) },
        { Probe("0", "", "-1"), new HeroPreview(4, 8, 8) },
        { Probe("-1", "-1", "0"), new HeroPreview(0, 8, 7) },
        { Probe("5", "1", "x"), new HeroPreview(0, 8, 8) },
        { Probe("1", "0", "1", code: "204"), new HeroPreview(0, 8, 8) },
        { null, new HeroPreview(0, 8, 8) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_preview_shows_the_worn_kinds_or_the_bare_pictures(SimpleUserData? probe, HeroPreview expected) =>
        Assert.Equal(expected, HeroPreview.Of(probe, Masks, Gloves, Capes));
}
