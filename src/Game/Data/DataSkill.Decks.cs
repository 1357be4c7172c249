using System.Globalization;
using Game.Core;

namespace Game.Data;

/// <summary>The three decks of five slots and the save texts of levels, reinforcement and decks.</summary>
public sealed partial class DataSkill
{
    public const int DeckCount = 3;
    public const int SlotCount = Const.USE_SKILL_LENGTH;

    /// <summary>Coin price of unlocking the next slot, read at position <see cref="UnlockLevel"/>.</summary>
    public static readonly int[] skillUnlockNeedCoin = { 0, 500, 7000, 100000, 2400000 };

    /// <summary>Skill row in deck d, slot s; -1 = empty.</summary>
    public static readonly int[,] usedArray = new int[DeckCount, SlotCount];

    private static int _unlockLevel = 1;

    static DataSkill() => ClearDecks();

    /// <summary>Unlocked slots per deck, held to 1..5 so the grid is never overrun and a deck always has a slot.</summary>
    public static int UnlockLevel
    {
        get => _unlockLevel;
        set => _unlockLevel = Math.Clamp(value, 1, SlotCount);
    }

    public static int CurrentUnlockNeedCoin => skillUnlockNeedCoin[UnlockLevel];

    /// <summary>First free unlocked slot of the deck, -1 when every unlocked slot is taken.</summary>
    public static int CanUseIndexByDeckIndex(int deck)
    {
        for (var s = 0; s < UnlockLevel; s++)
        {
            if (usedArray[deck, s] == -1) return s;
        }
        return -1;
    }

    /// <summary>First free unlocked slot of the current deck, -1 when none.</summary>
    public static int CanUseIndex => CanUseIndexByDeckIndex(DeckManager.deckIndex);

    /// <summary>The skill's slot in the current deck, -1 when it is not in it.</summary>
    public static int UsedPos(DataSkill skill) => skill.usedIndex[DeckManager.deckIndex];

    /// <summary>The skill in that slot of the current deck, or none.</summary>
    public static DataSkill? UsedSkillAt(int slot) => UsedSkillAt(DeckManager.deckIndex, slot);

    public static DataSkill? UsedSkillAt(int deck, int slot) => usedArray[deck, slot] is var row and >= 0 ? GetAt(row) : null;

    /// <summary>Puts this skill in the deck's first free slot; callers check that one exists.</summary>
    public void Use(int deck)
    {
        var slot = CanUseIndexByDeckIndex(deck);
        usedIndex[deck] = slot;
        usedArray[deck, slot] = index;
    }

    /// <summary>Takes this skill out of the deck; callers release only a skill that is in it.</summary>
    public void Release(int deck)
    {
        usedArray[deck, usedIndex[deck]] = -1;
        usedIndex[deck] = -1;
    }

    /// <summary>"SKILL_DATA": every row's level joined by commas.</summary>
    public static string SaveData() => Join(s => s.CurrentLevel);

    /// <summary>"SKILL_RATING_DATA": every row's reinforcement joined by commas.</summary>
    public static string ReinforceSaveData() => Join(s => s.ReinforceLevel);

    /// <summary>"USE_SKILL", "USE_SKILL2", "USE_SKILL3": the five slots of a deck.</summary>
    public static string UsedSaveData(int deck) =>
        string.Join(",", Enumerable.Range(0, SlotCount).Select(s => usedArray[deck, s].ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A non-number keeps the level it had rather than becoming level 0, so a damaged text never hands out a skill;
    /// entries beyond the table are ignored.
    /// </summary>
    public static void LoadLevel(string text) => LoadPerRow(text, (s, v) => s.CurrentLevel = Math.Clamp(v, -1, s.Length - 1));

    public static void LoadReinForceSkillData(string text) => LoadPerRow(text, (s, v) => s.ReinforceLevel = Math.Max(v, 0));

    /// <summary>
    /// Rebuilds the decks packed to the front from the three deck texts; an empty text ends the load.
    /// The grid is emptied first, so a second member load in a run starts clean.
    /// </summary>
    public static void LoadUsedData(IReadOnlyList<string> texts)
    {
        ClearDecks();
        for (var deck = 0; deck < Math.Min(texts.Count, DeckCount); deck++)
        {
            if (texts[deck].Length == 0) return;
            foreach (var entry in texts[deck].Split(',').Take(UnlockLevel))
            {
                if (!ContentCell.TryInt(entry, out var row) || row < 0 || row >= Count) continue;
                var skill = GetAt(row);
                if (skill.usedIndex[deck] == -1) skill.Use(deck);
            }
        }
    }

    private static void ClearDecks()
    {
        for (var d = 0; d < DeckCount; d++)
        for (var s = 0; s < SlotCount; s++)
            usedArray[d, s] = -1;
        foreach (var skill in _list) Array.Fill(skill.usedIndex, -1);
    }

    private static string Join(Func<DataSkill, int> value) =>
        string.Join(",", _list.Select(s => value(s).ToString(CultureInfo.InvariantCulture)));

    private static void LoadPerRow(string text, Action<DataSkill, int> apply)
    {
        if (text.Length == 0) return;
        var entries = text.Split(',');
        for (var i = 0; i < Math.Min(entries.Length, _list.Count); i++)
        {
            if (ContentCell.TryInt(entries[i], out var v)) apply(_list[i], v);
        }
    }
}
