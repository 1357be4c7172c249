/*
 * Fills the static content tables from the files under the content folder, so battle tests work on
 * real data. Load must run before code that reads maps, skills, gear or points, and it also puts
 * points and decks back to a known start, since static state would otherwise leak from one test to
 * the next. Supporters, boxes and packages have loaders of their own for the tests that need them.
 */
using Game.Core;
using Game.Data;
using LocalServer.Hosting;

namespace Game.Tests.Battle;

/// <summary>Loads the content tables the battle rules read (English texts) and resets the player's levels and decks.</summary>
internal static class BattleTables
{
    private static readonly string Root = DefaultFolders.Content();

    public static void Load()
    {
        DataChallenge.Load(Data("challenge/all"));
        DataMap.Load(Data(ContentPaths.PerLanguage(DataMap.FileKind, ClientLanguage.English)));
        DataSkill.Load(Data(ContentPaths.PerLanguage(DataSkill.FileKind, ClientLanguage.English)));
        DataMask.Load(Data(ContentPaths.PerLanguage(DataMask.FileKind, ClientLanguage.English)));
        DataGlove.Load(Data(ContentPaths.PerLanguage(DataGlove.FileKind, ClientLanguage.English)));
        DataCape.Load(Data(ContentPaths.PerLanguage(DataCape.FileKind, ClientLanguage.English)));
        DataPoint.LoadCriDamage(Data(DataPoint.CriDamageFile));
        DataPoint.LoadCriRate(Data(DataPoint.CriRateFile));
        DataPoint.LoadAttackSpeed(Data(DataPoint.AttackSpeedFile));
        DataPoint.LoadDamage(Data(DataPoint.DamageFile));
        DataPoint.LoadCoinPlus(Data(DataPoint.CoinPlusFile));
        // Points are reset after their tables have been read, so the reset works on the fresh
        // ones.
        DataPoint.ResetPoint();
        DeckManager.deckIndex = 0;
        // A slot of -1 holds no skill, so a test that needs one has to fill its slot after this
        // call.
        for (var deck = 0; deck < DataSkill.DeckCount; deck++)
        for (var slot = 0; slot < DataSkill.SlotCount; slot++)
            DataSkill.usedArray[deck, slot] = -1;
    }

    /// <summary>The supporter kinds, for the supporter page.</summary>
    public static void LoadPets() => DataPet.Load(Data(ContentPaths.PerLanguage(DataPet.FileKind, ClientLanguage.English)));

    /// <summary>The box kinds, for modes that pay boxes.</summary>
    public static void LoadBoxes() => DataBox.Load(Data(ContentPaths.PerLanguage(Const.URL_DATA_BOX, ClientLanguage.English)));

    /// <summary>The store's packages, in product order.</summary>
    public static void LoadPackages() => DataPackage.Load(Data(ContentPaths.PerLanguage(DataPackage.FileKind, ClientLanguage.English)));

    /// <summary>
    /// The two strings are joined as they are, with no separator added, and a missing file throws,
    /// so the test stops here and not later on an empty table.
    /// </summary>
    private static string Data(string path) => File.ReadAllText(Root + ContentPaths.Data(path));
}
