/*
 * Compares the two ways a rune's value becomes text: RuneView.Init for a profile row and
 * DataObtainRune.info for an owned rune. A small table of three made-up kinds replaces the
 * content's table, so the expected numbers can be worked out by hand.
 */
using System.Globalization;
using Engine.Core;
using Game.Data;
using Game.Lobby.Runes;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Lobby.Runes;

/// <summary>A profile's rune line: its kind wraps into the table, and its value is not raised as the owned text raises it.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class RuneViewTests : IDisposable
{
    private readonly World _world = new();

    public RuneViewTests()
    {
        // The index counter is static, so it is reset before the kinds are created and numbered.
        DataRune.ResetIndexCount();
        RuneManager.dataRuneList.AddRange([Kind("Fire Fist", 0.1f, 0.3f), Kind("Eye of the Storm", 2f, 3f), Kind("Holy", 0.5f, 0.5f)]);
    }

    public void Dispose()
    {
        _world.DestroyAll();
        RunState.Reset();
    }

    [Theory]
    [InlineData(0, 0.5f, "<color=#FF5A5A>20%</color>")]
    [InlineData(1, 0.3f, "<color=#FF5A5A>2</color>")]
    [InlineData(4, 0.3f, "<color=#FF5A5A>2</color>")]
    [InlineData(-1, 0f, "<color=#FF5A5A>50%</color>")]
    public void A_profile_line_reads_its_row_wrapped_into_the_table(int index, float value, string shown)
    {
        var view = _world.CreateObject("RuneView").AddComponent<RuneView>();
        // The value places the number within the kind's range: 0.1 + 0.5 * (0.3 - 0.1) = 0.2 reads
        // 20%, and 2 + 0.3 * (3 - 2) = 2.3 reads 2. Index 4 wraps to 4 - 3 = 1, and -1 wraps to
        // the last kind.
        Assert.Equal(shown, view.Init(index, 2, value));
    }

    [Fact]
    public void The_same_whole_number_rune_owned_shows_its_value_raised_to_the_next_whole_number()
    {
        var owned = new DataObtainRune(RuneManager.dataRuneList[1], 2, 0.3f, -1, -1, -1);
        // The same 2.3 as in the profile rows, here raised to 3.
        Assert.Equal("<color=#FF5A5A>3</color>", owned.info);
    }

    private static DataRune Kind(string name, float low, float high)
    {
        string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
        var fields = new Dictionary<string, string> { [DataRune.TYPE] = "0", [DataRune.NAME] = name, [DataRune.ID] = name, [DataRune.INFO] = "{V}" };
        // Every grade gets the same range, so the grade passed by a test does not affect the
        // number.
        foreach (var key in new[] { DataRune.B_MIN, DataRune.A_MIN, DataRune.S_MIN, DataRune.SP_MIN }) fields[key] = Number(low);
        foreach (var key in new[] { DataRune.B_MAX, DataRune.A_MAX, DataRune.S_MAX, DataRune.SP_MAX }) fields[key] = Number(high);
        return new DataRune(fields, 0);
    }
}
