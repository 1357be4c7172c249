using Engine.Rendering;
using Game.Core;

namespace Game.Data;

/// <summary>
/// One owned mask, glove or cape: a kind row of its table, a grade, an upgrade level with the next upgrade's price,
/// a distinct value boosting the kind's skill and six option multipliers (1.0 when absent). The class-wide half
/// holds the owned list of the class.
/// </summary>
public abstract partial class DataObtainEquipment<TSelf, TKind>
    where TSelf : DataObtainEquipment<TSelf, TKind>, IEquipmentRecord<TSelf>
    where TKind : EquipmentKind<TKind>
{
    private const int RowPartsWithoutRates = 9;
    private const string WhiteOpen = " <color=#ffffff>";
    private const string WhiteClose = "</color>\n";

    // Label text of each option, in the order the item's info lists them.
    private static readonly (OptionSlot Slot, int Text)[] InfoLines =
    {
        (OptionSlot.Damage, TextId.Damage), (OptionSlot.CriDamage, TextId.CriticalDamage),
        (OptionSlot.CriRate, TextId.CriticalRate), (OptionSlot.CoinRate, TextId.CoinBonus),
        (OptionSlot.ExpRate, TextId.ExpRate), (OptionSlot.MoveSpeed, TextId.MoveSpeed),
    };

    private readonly float[] _options;
    private int _indexForZ;
    private int _level;
    private long _needCoin;
    private float _distinctValue;

    /// <summary>Reads a row: 9 parts (no rates, challenge level 0), 11 (challenge level -1), or 12 and more.</summary>
    protected DataObtainEquipment(ContentRow row)
    {
        row.RequireCells(RowPartsWithoutRates);
        Index = KindIndex(row, row.Int(0));
        Grade = row.Int(1);
        if (Grade is < 0 or > ItemGrade.Z) throw row.Fault($"grade {Grade} is outside 0..{ItemGrade.Z}");
        _level = row.Int(2);
        _needCoin = row.Long(3);
        _options = OptionRoll.NoOptions();
        _options[(int)OptionSlot.Damage] = row.Float(4);
        _distinctValue = row.Float(5);
        _options[(int)OptionSlot.CriRate] = row.Float(6);
        _options[(int)OptionSlot.CriDamage] = row.Float(7);
        _options[(int)OptionSlot.CoinRate] = row.Float(8);
        ChallengeLevel = 0;
        if (row.Count > RowPartsWithoutRates)
        {
            _options[(int)OptionSlot.ExpRate] = row.Float(9);
            _options[(int)OptionSlot.MoveSpeed] = row.Float(10);
            ChallengeLevel = row.Count < 12 ? -1 : row.Int(11);
        }
        _indexForZ = isZ ? KindIndex(row, row.Int(12)) : -1;
    }

    /// <summary>A new item at level 0 with the grade's start price; <paramref name="kept"/> holds the six options in slot order.</summary>
    protected DataObtainEquipment(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept)
    {
        Grade = grade;
        Index = kind;
        ChallengeLevel = challengeLevel;
        _distinctValue = distinctValue;
        _indexForZ = grade == ItemGrade.Z ? kindForZ : -1;
        _options = (float[])kept.Clone();
        _needCoin = OptionRoll.startNeedCoinByGrade[grade];
    }

    public int Index { get; }
    public int Grade { get; }

    /// <summary>The challenge level the item was rolled at; -1 when none was recorded.</summary>
    public int ChallengeLevel { get; }

    public int IndexForZ => _indexForZ;
    public int Level => _level;
    public long NeedCoin => _needCoin;
    public float DistinctValue => _distinctValue;
    public float Damage => Option(OptionSlot.Damage);
    public float CriRate => Option(OptionSlot.CriRate);
    public float CriDamage => Option(OptionSlot.CriDamage);
    public float CoinRate => Option(OptionSlot.CoinRate);
    public float ExpRate => Option(OptionSlot.ExpRate);
    public float MoveSpeed => Option(OptionSlot.MoveSpeed);
    public TKind Data => EquipmentKind<TKind>.GetAt(Index);
    public TKind? DataForZ => _indexForZ < 0 ? null : EquipmentKind<TKind>.GetAt(_indexForZ);
    public int MaxLevel => OptionRoll.maxLevelByGrade[Grade];

    /// <summary>Full at exactly the maximum level: a level past it (from the server) does not count.</summary>
    public virtual bool isMaxLevel => _level == MaxLevel;

    public bool isZ => Grade == ItemGrade.Z;
    public string GradeText => ItemGrade.Text(Grade);
    public Color GradeColor => ItemGrade.ColorOf(Grade);

    public float Option(OptionSlot slot) => _options[(int)slot];

    /// <summary>The value level of the item's distinct value and upgrade level.</summary>
    public int ValueLevel => Data.LevelOf(_distinctValue, _level);

    /// <summary>One upgrade: price doubled, every present value grown, crit rate and move speed held at their limits.</summary>
    public void Upgrade()
    {
        _level++;
        // A cape that is never full doubles past any balance; the price stays at the largest number instead of wrapping.
        _needCoin = _needCoin > long.MaxValue / OptionRoll.DELTA_COIN ? long.MaxValue : _needCoin * OptionRoll.DELTA_COIN;
        _distinctValue = Grow(_distinctValue);
        foreach (var slot in new[] { OptionSlot.Damage, OptionSlot.CriRate, OptionSlot.CriDamage, OptionSlot.CoinRate, OptionSlot.ExpRate, OptionSlot.MoveSpeed })
            _options[(int)slot] = Grow(_options[(int)slot]);
        // The limit applies to a present option only: an absent crit rate (1.0) must not turn into 0.5.
        if (CriRate != OptionRoll.Absent) _options[(int)OptionSlot.CriRate] = Math.Min(CriRate, OptionRoll.CriRateLimit);
        _options[(int)OptionSlot.MoveSpeed] = Math.Min(MoveSpeed, OptionRoll.MoveSpeedLimit);
    }

    /// <summary>The player's re-roll: new options by the grade at the rolled level, upgrades lost.</summary>
    public void Reset(Random random)
    {
        var level = ChallengeLevel == -1 ? ValueLevel : ChallengeLevel;
        RestartAtGradePrice();
        var kept = OptionRoll.PickKept(OptionRoll.RollAll(level, random), Grade, random);
        if (isZ) _indexForZ = EquipmentKind<TKind>.GetRandomOptionForZ(Index, random);
        _distinctValue = DistinctValueAt(Data, level);
        kept.CopyTo(_options, 0);
    }

    /// <summary>The load re-roll: the present options redrawn at the level, then the upgrades applied again.</summary>
    internal void RerollKeepingUpgrades(int level, Random random)
    {
        var upgrades = _level;
        RestartAtGradePrice();
        _distinctValue = DistinctValueAt(Data, level);
        for (var slot = 0; slot < OptionRoll.SlotCount; slot++)
        {
            if (_options[slot] != OptionRoll.Absent) _options[slot] = OptionRoll.RollSlot((OptionSlot)slot, level, random);
        }
        while (_level < upgrades) Upgrade();
    }

    /// <summary>The row: thirteen fields, each followed by a TAB.</summary>
    public override string ToString() => string.Concat(new[]
    {
        RowNumbers.Int(Data.index), RowNumbers.Int(Grade), RowNumbers.Int(_level), RowNumbers.Int(_needCoin),
        RowNumbers.Float(Damage), RowNumbers.Float(_distinctValue), RowNumbers.Float(CriRate), RowNumbers.Float(CriDamage),
        RowNumbers.Float(CoinRate), RowNumbers.Float(ExpRate), RowNumbers.Float(MoveSpeed),
        RowNumbers.Int(ChallengeLevel), RowNumbers.Int(_indexForZ),
    }.Select(part => part + "\t"));

    /// <summary>For a Z item the second kind's line, then one line per present option.</summary>
    public string Info(Localizer texts)
    {
        var lines = DataForZ is { } second ? second.info + WhiteOpen + Percent(_distinctValue) + WhiteClose : "";
        foreach (var (slot, text) in InfoLines)
        {
            if (Option(slot) != OptionRoll.Absent) lines += texts.GetString(text) + WhiteOpen + Percent(Option(slot)) + WhiteClose;
        }
        return lines;
    }

    public string DistinceInfo => Data.info + WhiteOpen + Percent(_distinctValue) + WhiteClose;

    public static string UpgradeHint(Localizer texts) =>
        texts.GetString(TextId.Upgrade) + " + " + Percent(OptionRoll.DELTA_VALUE - 1f);

    protected static float DistinctValueAt(TKind kind, int level) =>
        OptionRoll.DistinctValueAt(kind.minDistinctValue, kind.maxDistinctValue, level);

    private void RestartAtGradePrice()
    {
        _level = 0;
        _needCoin = OptionRoll.startNeedCoinByGrade[Grade];
    }

    private static float Grow(float value) => value != OptionRoll.Absent ? value * OptionRoll.DELTA_VALUE : value;

    private static string Percent(float value) => DisplayNumbers.P0(value);

    private static int KindIndex(ContentRow row, int kind) =>
        kind >= 0 && kind < EquipmentKind<TKind>.Count ? kind : throw row.Fault($"kind {kind} is outside the table of {EquipmentKind<TKind>.Count}");
}
