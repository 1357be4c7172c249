using System.Numerics;
using Game.Core;

namespace Game.Data;

/// <summary>
/// One box (kind, challenge level, slot). The statics hold the six box slots, their opening deadlines on the
/// seconds counter and the lock of the sixth slot. A box outside the slots has order -1 and opens at once.
/// </summary>
public sealed class DataObtainBox
{
    public const int SlotCount = Const.OBTAIN_BOX_MAX;

    /// <summary>One diamond opens a started stretch of this many seconds.</summary>
    public const int SecondsPerCash = 600;

    private static readonly DataObtainBox?[] _array = new DataObtainBox?[SlotCount];
    private static readonly int[] boxRemainSeconds = NoDeadlines();

    public DataObtainBox()
    {
    }

    public DataObtainBox(int order, int boxId, int level, bool isFree)
    {
        this.order = order;
        index = boxId;
        ChallengeLevel = level;
        IsFree = isFree;
    }

    /// <summary>Slot 0..5 holding the box; -1 outside the slots.</summary>
    public int order { get; private set; } = -1;

    /// <summary>Row of the box table; -1 for an empty slot.</summary>
    public int index { get; private set; } = -1;

    public int ChallengeLevel { get; private set; } = -1;

    /// <summary>A reward box without a shop price.</summary>
    public bool IsFree { get; } = true;

    public static bool IsLocked6thSlot { get; private set; } = true;

    /// <summary>
    /// Handed to the box-opening screen and waiting for its request's turn, which empties the record. The slot may
    /// not be opened a second time meanwhile.
    /// </summary>
    public bool IsOpenRequested { get; private set; }

    public static int CountOfBoxSlot => IsLocked6thSlot ? SlotCount - 1 : SlotCount;
    public static int CountOfSlotAbleSlot => CountOfBoxSlot;

    public DataBox? Data => index == -1 ? null : DataBox.GetAt(index);
    public bool isEmpty => index == -1;
    public bool isImmediatelyOpen => order == -1;
    public int needTime => order == -1 ? 0 : Data?.needTime ?? 0;
    public int RemainTime => order == -1 ? 0 : TimeCheckManager.SecondsLeft(boxRemainSeconds[order]);

    public BoxState State => index == -1 ? BoxState.EMPTY : RemainTime <= 0 ? BoxState.OPENED : BoxState.OPENING;

    /// <summary>Diamonds to open now: one per started 600 seconds left, never below 0.</summary>
    public int OpenNeedCash => order == -1 ? 0 : (Math.Max(RemainTime, 0) + SecondsPerCash - 1) / SecondsPerCash;

    /// <summary>The shop price of a bought box at the best challenge level (capped at 300).</summary>
    public int PriceForCash => order != -1 || IsFree || Data is not { } data ? 0 : data.PriceAt(DataChallenge.BuyBoxLevel);

    public int RewardCash => Data?.rewardCash ?? 0;
    public int RewardToken => Data?.rewardToken ?? 0;
    public long RewardCoin => Data?.rewardCoin(ChallengeLevel) ?? 0;
    public BigInteger RewardExp => Data?.rewardExp(ChallengeLevel) ?? BigInteger.Zero;

    public static DataObtainBox? GetAt(int order) => _array[order];

    /// <summary>The first usable slot whose box is empty (or missing), or -1.</summary>
    public static int isCanAddIndex
    {
        get
        {
            for (var i = 0; i < CountOfBoxSlot; i++)
            {
                if (_array[i] is not { isEmpty: false }) return i;
            }
            return -1;
        }
    }

    /// <summary>The item grade inside: the highest entry k of the kind's grade rates with r at most its rate; -1 when none.</summary>
    public int GetRandomGrade(Random random)
    {
        var data = Data ?? throw new InvalidOperationException("an empty box has no grade");
        var r = RandomDraw.Value(random);
        for (var k = data.gradeRate.Length - 1; k >= 0; k--)
        {
            if (r <= data.gradeRate[k]) return data.minRewardGrade + k;
        }
        return -1;
    }

    public void MarkOpenRequested() => IsOpenRequested = true;

    /// <summary>Empties the record in place; a slot's record stays in its slot. Returns what it held.</summary>
    public EmptiedBox Remove()
    {
        var emptied = new EmptiedBox(order, index, ChallengeLevel, order == -1 ? -1 : boxRemainSeconds[order]);
        IsOpenRequested = false;
        if (order != -1) boxRemainSeconds[order] = -1;
        order = -1;
        index = -1;
        ChallengeLevel = -1;
        return emptied;
    }

    /// <summary>Fills the record again as it was before <see cref="Remove"/>: the opening it was emptied for was refused.</summary>
    public void PutBack(EmptiedBox emptied)
    {
        order = emptied.Order;
        index = emptied.Index;
        ChallengeLevel = emptied.ChallengeLevel;
        if (order != -1) boxRemainSeconds[order] = emptied.Deadline;
    }

    /// <summary>The slot row: kind, a comma, challenge level, a line feed.</summary>
    public override string ToString() => RowNumbers.Int(index) + "," + RowNumbers.Int(ChallengeLevel) + "\n";

    /// <summary>A box earned at the level into the first free usable slot, its opening time running at once; none when full.</summary>
    public static DataObtainBox? Add(int challengeLevel, Random random)
    {
        var slot = isCanAddIndex;
        if (slot == -1) return null;
        var r = RandomDraw.Value(random);
        var kind = 0;
        for (var k = DataBox.Count - 1; k >= 0; k--)
        {
            if (r > DataBox.GetAt(k).rate) continue;
            kind = k;
            break;
        }
        var box = new DataObtainBox(slot, kind, challengeLevel, isFree: false);
        _array[slot] = box;
        SetBoxRemainSecond(slot, box.needTime);
        return box;
    }

    /// <summary>A box bought with diamonds in the shop, outside the slots.</summary>
    public static DataObtainBox AddByCash(int boxId) => new(-1, boxId, DataChallenge.BestLevel, isFree: false);

    /// <summary>A reward box outside the slots; level -1 takes the best challenge level.</summary>
    public static DataObtainBox AddByFree(int boxId, int challengeLevel) =>
        new(-1, boxId, challengeLevel == -1 ? DataChallenge.BestLevel : challengeLevel, isFree: true);

    /// <summary>
    /// One row per usable slot. A slot without a record writes the empty row -1,-1, so the text always names
    /// every slot: an empty text sent to the server would wipe the player's boxes.
    /// </summary>
    public static string SaveData =>
        string.Concat(Enumerable.Range(0, CountOfBoxSlot).Select(i => (_array[i] ?? new DataObtainBox()).ToString()));

    /// <summary>
    /// Fills the slots from the member record: line i is slot i. Blank, unreadable and missing lines leave an
    /// empty record in their usable slot; lines past the sixth are ignored.
    /// </summary>
    public static void LoadMember(string text)
    {
        var lines = text.Length == 0 ? Array.Empty<string>() : text.Split('\n');
        for (var i = 0; i < CountOfBoxSlot; i++)
        {
            _array[i] = ReadRow(i < lines.Length ? lines[i] : "", i);
        }
    }

    public static void SetBoxRemainSecond(int order, int seconds) => boxRemainSeconds[order] = TimeCheckManager.DeadlineIn(seconds);

    /// <summary>Unlocking always leaves the sixth slot with a new empty record.</summary>
    public static void SetLocked6Slot(bool isLocked)
    {
        IsLocked6thSlot = isLocked;
        if (!isLocked) _array[SlotCount - 1] = new DataObtainBox();
    }

    /// <summary>Back to the start of a run: no records, no deadlines, the sixth slot locked.</summary>
    internal static void ResetSlots()
    {
        Array.Clear(_array);
        Array.Fill(boxRemainSeconds, -1);
        IsLocked6thSlot = true;
    }

    private static DataObtainBox ReadRow(string line, int slot)
    {
        var empty = new DataObtainBox(slot, -1, -1, isFree: false);
        if (line.Length == 0) return empty;
        var parts = line.Split(',');
        if (parts.Length < 2 || !ContentCell.TryInt(parts[0], out var kind) || !ContentCell.TryInt(parts[1], out var level)
            || kind < -1 || kind >= DataBox.Count)
        {
            Engine.Diagnostics.Log.Warning($"Box slot {slot}: row \"{line}\" read as an empty slot");
            return empty;
        }
        return new DataObtainBox(slot, kind, level, isFree: false);
    }

    private static int[] NoDeadlines() => Enumerable.Repeat(-1, SlotCount).ToArray();
}
