/*
 * Checks owned pets and runes: reading their saved rows, writing them back, equipping them in
 * three decks and showing their effect as text. Pets are tab-separated pairs of kind and grade,
 * held in a static list, and Dispose resets the run state after each test. Runes are
 * comma-separated rows of kind, grade, value and one mount per deck, which ParseList returns as a
 * list. The helpers at the end build the rune kinds in memory, so the rune tests need no table
 * text.
 */
using Game.Data;
using Game.Scenes;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public sealed class OwnedPetAndRuneTests : IDisposable
{
    internal const string Pets = "0\tA\tx{0}\t1\t2\t3\t4\n1\tB\tx{0}\t1\t15\t3\t4\n2\tC\t+{0}%\t1\t2\t3\t4\n3\tD\tx\t1\t2\t3\t4\n4\tE\tx\t1\t2\t3\t4\n";

    public void Dispose() => RunState.Reset();

    [Fact]
    public void A_pet_row_reads_back_and_extra_parts_are_ignored()
    {
        DataPet.Load(Pets);
        DataObtainPet.Load("4\t2\n3\t1\t9\n", new[] { -1, -1, -1 });
        Assert.Equal("4\t2\n3\t1\n", DataObtainPet.SaveData);
        Assert.Equal((3, 1), (DataObtainPet.Get(1)!.Index, DataObtainPet.Get(1)!.Grade));
    }

    [Fact]
    public void An_empty_pet_list_with_deck_zero_equipped_means_no_pet()
    {
        DataPet.Load(Pets);
        // Deck 0 keeps the index 0 it was given although the list is empty. An index of 0 or more
        // therefore does not prove that a pet is there; UsedPet answers null.
        DataObtainPet.Load("", new[] { 0, -1, -1 });
        Assert.Equal(0, DataObtainPet.Count);
        Assert.Equal(0, DataObtainPet.UseIndexByDeckIndex(0));
        Assert.Null(DataObtainPet.UsedPet(0));
    }

    [Fact]
    public void Removing_a_pet_mends_the_decks_and_a_blank_line_drops_nothing()
    {
        DataPet.Load(Pets);
        // Decks 0 and 1 share the pet that is removed, so both fall to -1, and deck 2 goes from 3
        // to 2 to stay with its pet.
        DataObtainPet.Load("0\t0\n1\t1\n\n2\t2\n3\t3\n", new[] { 1, 1, 3 });
        Assert.Equal(4, DataObtainPet.Count);
        DataObtainPet.RemoveAt(1);
        Assert.Equal(new[] { -1, -1, 2 }, new[] { 0, 1, 2 }.Select(DataObtainPet.UseIndexByDeckIndex));
    }

    [Fact]
    public void A_pet_sells_by_grade_and_shows_its_ability()
    {
        DataPet.Load(Pets);
        Assert.Equal(200, new DataObtainPet(3, 0).SellToken);
        // Pet 1 at grade 1 takes its second ability number, 15, and puts it into "x{0}".
        Assert.Equal("x15", new DataObtainPet(1, 1).Info);
    }

    /// <summary>
    /// A row with a single mount fills deck 0 and leaves the others at -1. Mount 0 counts as
    /// mounted, since -1 is what means none. Kind 45 in a table of 20 reads as 5, the remainder
    /// after 2 × 20.
    /// </summary>
    [Theory]
    [InlineData("12,2,0.5,-1,3,-1", 12, 2, 0.5f, new[] { -1, 3, -1 }, true)]
    [InlineData("12,2,0.5,-1,-1,-1", 12, 2, 0.5f, new[] { -1, -1, -1 }, false)]
    [InlineData("5,0,0.75,2", 5, 0, 0.75f, new[] { 2, -1, -1 }, true)]
    [InlineData("0,0,0.5,0,-1,-1", 0, 0, 0.5f, new[] { 0, -1, -1 }, true)]
    [InlineData("45,1,0.25,-1,-1,-1", 5, 1, 0.25f, new[] { -1, -1, -1 }, false)]
    public void Rune_rows_read_their_kind_grade_value_and_mounts(string row, int kind, int grade, float value, int[] mounts, bool mounted)
    {
        var rune = Assert.Single(DataObtainRune.ParseList(row + "\n", RuneKinds(20)));
        Assert.Equal((kind, grade, value), (rune.runeData.index, rune.grade, rune.value));
        Assert.Equal(mounts, rune.MountingIndexes);
        Assert.Equal(mounted, rune.isMoutingAnyDeck);
    }

    [Fact]
    public void A_list_of_runes_writes_back_its_rows_and_passes_blank_and_bad_lines()
    {
        // Three lines are dropped: the blank one, the one with "x" as its value, and the one with
        // two mounts. Rows carry either one mount or all three.
        var runes = DataObtainRune.ParseList("12,2,0.5,-1,3,-1\n\n1,2,x,0\n3,0,0.1,1,2\n7,3,1,-1,-1,4\n", RuneKinds(20));
        Assert.Equal("12,2,0.5,-1,3,-1\n7,3,1,-1,-1,4\n", DataObtainRune.JoinList(runes));
    }

    [Fact]
    public void Mounting_in_a_deck_uses_the_runes_type()
    {
        var rune = new DataObtainRune(RuneKinds(5)[4], 0, 0.5f, -1, -1, -1);
        // The deck's cell takes the rune's type, 4 here, rather than a flag or a list position,
        // and unmounting puts -1 back.
        rune.SetMountingIndex(true, 2);
        Assert.Equal(4, rune.moutingIndex(2));
        rune.SetMountingIndex(false, 2);
        Assert.Equal(-1, rune.moutingIndex(2));
    }

    /// <summary>
    /// The value is the share of the way from low to high: 0.1 + 0.25 × 0.2 = 0.15, shown as 15%.
    /// Eye of the Storm shows whole numbers, and there 12.2 becomes 13 in the effect but 12 in the
    /// range, so the two texts round differently.
    /// </summary>
    [Theory]
    [InlineData("Fire", 0.1f, 0.3f, 0.25f, "<color=#FF5A5A>15%</color>", "<color=#FF5A5A>(10% ~ 30%)</color>")]
    [InlineData("Eye of the Storm", 1500f, 1500f, 0f, "<color=#FF5A5A>1,500</color>", "<color=#FF5A5A>(1,500 ~ 1,500)</color>")]
    [InlineData("Eye of the Storm", 12.2f, 20f, 0f, "<color=#FF5A5A>13</color>", "<color=#FF5A5A>(12 ~ 20)</color>")]
    public void Rune_texts_show_the_effect_as_a_percentage_or_a_whole_number(string name, float low, float high, float value, string info, string range)
    {
        var kind = RuneKind(name, low, high);
        var rune = new DataObtainRune(kind, 1, value, -1, -1, -1);
        Assert.Equal(info, rune.info);
        Assert.Equal(range, rune.infoMinMaxValue);
    }

    [Fact]
    public void A_price_file_replaces_the_make_and_mix_prices()
    {
        // This reads the built-in price, so it has to come before the load. Grade 2 is the third
        // column: 2000 in the first line of the file, and 11 in the fourth, which holds the
        // diamond prices for mixing.
        Assert.Equal(2500, DataObtainRune.NeedMaskTokenForMakingRuneByGrade(2));
        DataObtainRune.LoadRunePrice("1000\t1500\t2000\t2500\n1\t2\t3\t4\n5\t6\t7\t8\n9\t10\t11\t12\n");
        Assert.Equal(2000, DataObtainRune.NeedMaskTokenForMakingRuneByGrade(2));
        Assert.Equal(11, DataObtainRune.MixNeedDiaByGrade(2));
    }

    // Rune kinds number themselves in construction order, so each set starts the count again.
    private static List<DataRune> RuneKinds(int count)
    {
        DataRune.ResetIndexCount();
        return Enumerable.Range(0, count).Select(i => Make(i, "R" + i, 0.1f, 0.3f)).ToList();
    }

    private static DataRune RuneKind(string name, float low, float high)
    {
        DataRune.ResetIndexCount();
        return Make(0, name, low, high);
    }

    private static DataRune Make(int position, string name, float low, float high)
    {
        var fields = new Dictionary<string, string>
        {
            [DataRune.TYPE] = (position % DataRune.TypeCount).ToString(), [DataRune.NAME] = name, [DataRune.ID] = "r" + position,
            [DataRune.INFO] = "{V}",
        };
        // The four grades get the same bounds, so the grade a test picks does not change the
        // effect. The invariant culture writes a decimal point whatever the machine's settings.
        foreach (var key in new[] { DataRune.B_MIN, DataRune.A_MIN, DataRune.S_MIN, DataRune.SP_MIN }) fields[key] = low.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var key in new[] { DataRune.B_MAX, DataRune.A_MAX, DataRune.S_MAX, DataRune.SP_MAX }) fields[key] = high.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new DataRune(fields, position);
    }
}
