using Game.Data;

namespace Game.Tests.Battle.Pets;

/// <summary>A pet table whose abilities make short periods and round thresholds; grade g of kind k has ability Abilities[k][g].</summary>
internal static class PetTables
{
    public const int Boxer = 0, Caster = 1, Eater = 2, Sprout = 3, Woolly = 4;

    public const string Text =
        "0\tBoxer\t{0}\t6\t3\t0\t0\n1\tCaster\t{0}\t10\t2\t1\t0\n2\tEater\t{0}\t10\t20\t30\t40\n3\tSprout\t{0}\t5\t10\t20\t40\n4\tWoolly\t{0}\t5\t10\t15\t20\n";

    /// <summary>Loads the table and equips one pet of the kind and grade on the first deck.</summary>
    public static void Equip(int kind, int grade)
    {
        DataPet.Load(Text);
        DataObtainPet.Load(kind + "\t" + grade + "\n", [0, -1, -1]);
    }
}
