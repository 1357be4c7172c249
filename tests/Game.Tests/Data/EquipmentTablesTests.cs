/*
 * Checks how the mask, glove and cape kind tables parse, and how a challenge level turns into an
 * option range and back. The tables are static, so each test loads the ones it reads before it
 * asserts. The shared collection keeps xUnit from running classes that load the same tables in
 * parallel.
 */
using Game.Data;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public class EquipmentTablesTests
{
    private const string Masks = "0\tOak Mask\tinfo\tadogen\t1\t3\n1\tStone Mask\tinfo\t\t1\t3\n2\tStorm Mask\tinfo\tlaser\t1\t3\n";

    private static void LoadChallengeLevels(int count) =>
        DataChallenge.Load(count + "\n" + string.Concat(Enumerable.Range(0, count).Select(i => $"{i}\t100\t0\t10\t15\t6\t0\t0\t0\t0\t0\n")));

    [Fact]
    public void Kinds_load_with_their_skill_and_range_and_capes_with_their_attribute()
    {
        DataMask.Load(Masks);
        Assert.Equal(3, DataMask.Count);
        Assert.Equal("", DataMask.GetAt(1).skillname);
        Assert.Equal(3, DataMask.GetAt(2).spriteIndex);
        DataCape.Load("0\tA\ti\t\t1\t3\t5\n1\tB\ti\t\t1\t3\t2\n");
        Assert.Equal(2, DataCape.GetAt(1).capeAttributeIndex);
    }

    /// <summary>
    /// One kind alone, a range from 1 to 1 and the maximum "x" are each refused. The last two cases
    /// hold two rows, so the row count cannot be what fails them.
    /// </summary>
    [Theory]
    [InlineData("0\tA\ti\t\t1\t3\n")]
    [InlineData("0\tA\ti\t\t1\t1\n1\tB\ti\t\t1\t3\n")]
    [InlineData("0\tA\ti\t\t1\tx\n1\tB\ti\t\t1\t3\n")]
    public void One_kind_tables_empty_ranges_and_bad_numbers_are_errors(string text) =>
        Assert.Throws<ContentFormatException>(() => DataGlove.Load(text));

    [Fact]
    public void Cape_attributes_outside_the_ten_are_errors() =>
        Assert.Throws<ContentFormatException>(() => DataCape.Load("0\tA\ti\t\t1\t3\t10\n1\tB\ti\t\t1\t3\t2\n"));

    /// <summary>
    /// The expected numbers fit a line from 1.5 to 45 that rises 0.145 per level. At level 150 it
    /// stands at 23.25 and the window runs from 0.58 below to 0.87 above; at 0 and 300 the bounds
    /// cut off one side.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 2.37f)]
    [InlineData(150, 22.67f, 24.12f)]
    [InlineData(300, 44.42f, 45f)]
    public void Damage_range_follows_the_challenge_level(int level, float low, float high)
    {
        LoadChallengeLevels(300);
        Assert.Equal(low, OptionRange.MinDamageByChallengeLevel(level), 2);
        Assert.Equal(high, OptionRange.MaxDamageByChallengeLevel(level), 2);
    }

    [Fact]
    public void Ranges_are_held_within_the_option_bounds()
    {
        LoadChallengeLevels(300);
        Assert.Equal(0.5f, OptionRange.MaxCriRateByChallengeLevel(300));
        Assert.Equal(OptionRange.minMoveSpeed, OptionRange.MinMoveSpeedChallengeLevel(2));
    }

    [Fact]
    public void Distinct_value_maps_back_to_its_challenge_level()
    {
        DataMask.Load(Masks);
        var mask = DataMask.GetAt(0);
        Assert.Equal(300, mask.GetMaskLevel(3f, 0));
        Assert.Equal(0, mask.GetMaskLevel(0.5f, 0));
        // The value 2 is halfway through the range 1 to 3, so it means level 150 once the single
        // upgrade's factor of 1.05 is divided out; float rounding may give 149.
        Assert.InRange(mask.GetMaskLevel(2f * 1.05f, 1), 149, 150);
    }

    [Fact]
    public void The_z_pick_never_returns_the_excluded_kind()
    {
        DataMask.Load(Masks);
        var random = new Random(7);
        var picks = Enumerable.Range(0, 200).Select(_ => DataMask.GetRandomOptionForZ(1, random)).ToHashSet();
        Assert.Equal(new[] { 0, 2 }, picks.Order());
    }
}
