using System.Numerics;
using Engine.Preferences;
using Game.Core;

namespace Game.Data;

/// <summary>One challenge level; the statics hold the level table (entry i = level i) and the best level.</summary>
public sealed class DataChallenge
{
    public const string FileKind = Const.URL_DATA_CHALLENGE;
    public const int CellCount = 11;
    public const int BoxKindCount = 6;

    /// <summary>The challenge bosses the game has; a level names one of 0 to this minus one.</summary>
    public const int BossTypeCount = 4;

    /// <summary>The highest level that can be chosen or reached.</summary>
    public const int CHALLENGE_MAX_LEVEL = Const.CHALLENGE_MAX_LEVEL;

    private static DataChallenge[] _array = Array.Empty<DataChallenge>();
    private static int _bestLevel;
    private static int _currentLevel;

    public readonly int index;
    public readonly BigInteger blockHp;
    public readonly int bossType;

    /// <summary>Boss hit points as a whole multiple of <see cref="blockHp"/>.</summary>
    public readonly int bossHpRate;

    public readonly int boxLimit;

    /// <summary>Seconds between drops of each of six box kinds; 0 = not dropped.</summary>
    public readonly int[] boxNum;

    private DataChallenge(ContentRow row)
    {
        row.RequireCells(CellCount);
        index = row.Int(0);
        blockHp = row.Big(1);
        bossType = row.Int(2);
        if (bossType is < 0 or >= BossTypeCount) throw row.Fault($"boss type {bossType} is not one of 0 to {BossTypeCount - 1}");
        bossHpRate = row.Int(3);
        boxLimit = row.Int(4);
        boxNum = row.Ints(5, BoxKindCount);
    }

    /// <summary>Number of levels; also the divisor of every option range.</summary>
    public static int Count => _array.Length;

    /// <summary>Held to 0..300.</summary>
    public static int BestLevel
    {
        get => _bestLevel;
        set => _bestLevel = Math.Clamp(value, 0, CHALLENGE_MAX_LEVEL);
    }

    /// <summary>Where the chosen level is kept across starts; set at boot.</summary>
    public static PreferenceStore? Preferences { get; set; }

    /// <summary>The chosen level, kept in the preferences (0 when none); held to 0..300.</summary>
    public static int CurrentLevel
    {
        get => Math.Clamp(Preferences?.GetInt(Const.CHALLENGE_CURRENT_LEVEL, 0) ?? _currentLevel, 0, CHALLENGE_MAX_LEVEL);
        set
        {
            _currentLevel = Math.Clamp(value, 0, CHALLENGE_MAX_LEVEL);
            Preferences?.SetInt(Const.CHALLENGE_CURRENT_LEVEL, _currentLevel);
        }
    }

    /// <summary>The chosen level's row; a level past the table's end (an old preference) reads the last row.</summary>
    public static DataChallenge Current => _array[Math.Clamp(CurrentLevel, 0, _array.Length - 1)];

    public static BigInteger CurrentBlockHp => Current.blockHp;
    public static int CurrentType => Current.bossType;
    public static int CurrentBoxLimit => Current.boxLimit;
    public static int[] CurrentBoxNum => Current.boxNum;
    public static BigInteger CurrentBossHp => Current.bossHp;

    /// <summary>The level that prices and labels boxes bought in the shop.</summary>
    public static int BuyBoxLevel => Math.Min(BestLevel, CHALLENGE_MAX_LEVEL);

    /// <summary>The boss's hit points: exact, as the rate is a whole number.</summary>
    public BigInteger bossHp => blockHp * bossHpRate;

    public static DataChallenge GetAt(int level) => _array[level];

    public static BigInteger BlockHp(int level) => _array[level].blockHp;

    public static void Load(string text) =>
        _array = ContentText.CountRows(text, FileKind).Select(r => new DataChallenge(r)).ToArray();

    internal static void Unload()
    {
        _array = Array.Empty<DataChallenge>();
        _bestLevel = 0;
        _currentLevel = 0;
        Preferences = null;
    }
}
