/*
 * Checks the text tables that ship with the game against the ids named in TextId. Reflection
 * collects the ids, so a new constant is covered without touching these tests. Every language is
 * then checked for missing texts and for placeholders that differ from the English ones.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Core;

namespace Game.Tests.Core;

public class ShippedTextTablesTests
{
    /// <summary>
    /// Loaded once and shared by all the cases, which only read it.
    /// </summary>
    private static readonly TextTableSet Tables = ShippedTextTables.Load();

    public static TheoryData<ClientLanguage> Languages() => new(TextTableSet.BuildOrder);

    /// <summary>
    /// Only constants are taken, and the cast requires each of them to be an int.
    /// </summary>
    private static IEnumerable<(string Name, int Id)> UsedIds() =>
        typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (field.Name, (int)field.GetRawConstantValue()!));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_used_id_has_a_text(ClientLanguage language)
    {
        Assert.True(Tables.TryGet(language, out var table));
        // A blank text counts as missing. The list holds names and ids, so a failure shows which
        // ones to add.
        var missing = UsedIds().Where(used => !table.TryGet(used.Id, out var text) || string.IsNullOrWhiteSpace(text)).ToList();

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Formats_take_the_same_arguments_as_in_English(ClientLanguage language)
    {
        Tables.TryGet(ClientLanguage.English, out var english);
        Tables.TryGet(language, out var table);
        var mismatched = UsedIds().Where(used =>
        {
            english.TryGet(used.Id, out var reference);
            table.TryGet(used.Id, out var text);
            // Placeholders are compared as sets, so a translation may reorder or repeat them but
            // not drop or add one. A carriage return also fails, because TextTable.Parse leaves it
            // in the text.
            return !Placeholders(reference).SetEquals(Placeholders(text)) || text.Contains('\r');
        }).ToList();

        Assert.Empty(mismatched);
    }

    [Fact]
    public void Each_id_is_named_once()
    {
        // Two constants with the same number would share one text, and a change meant for one
        // would alter both.
        var ids = UsedIds().Select(used => used.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    private static HashSet<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).ToHashSet();
}
