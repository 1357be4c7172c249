using System.Globalization;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>
/// What a supporter save may pay: nothing while the list stays as stored (an equip or a release), the troll tokens
/// of each supporter broken down (6, 20, 60, 200 by grade) when supporters only leave it. New supporters come only
/// from boxes; anything else is refused.
/// </summary>
public static class PetSaveRule
{
    public static readonly int[] BreakDownTokens = [6, 20, 60, 200];

    public static void Check(MemberSave save)
    {
        var stored = Pets(save.Member.GetText("obtain_pet_data"));
        var sent = Pets(save.Values.Text("PET_DATA"));
        if (stored is null || sent is null) throw new SaveRefusedException("The supporter list does not read.");
        var removed = OwnedListChange.Removed(stored, sent, (a, b) => a == b)
            ?? throw new SaveRefusedException("Supporters only leave the list here; new ones come out of boxes.");
        var back = ItemCharge.PaysTokens(removed.Sum(pet => BreakDownTokens[pet.Grade]));
        if (ItemCharge.Sent(save.Values) != back) throw new SaveRefusedException($"This supporter change {back}.");
    }

    /// <summary>The rows "kind TAB grade" (later parts ignored), or none when a row does not read.</summary>
    private static List<(int Kind, int Grade)>? Pets(string text)
    {
        var pets = new List<(int, int)>();
        foreach (var cells in text.Split('\n').Where(line => line.Length > 0).Select(line => line.Split('\t')))
        {
            if (cells.Length < 2 || !int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
                || !int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out var grade) || grade >= BreakDownTokens.Length)
            {
                return null;
            }
            pets.Add((kind, grade));
        }
        return pets;
    }
}
