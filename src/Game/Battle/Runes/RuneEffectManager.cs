using Engine.Core;
using Game.Data;

namespace Game.Battle.Runes;

/// <summary>
/// The run-long answer to "is the rune in mount slot s the rune x, and how strong": the five runes mounted in the
/// current deck, and <see cref="coolEff"/>, the damage factor of decks with short cooldowns. Ids are compared as
/// exact texts (Korean ids included), never by hash.
/// </summary>
public sealed class RuneEffectManager : SingletonComponent<RuneEffectManager>
{
    public const string RuneNameFightTime1 = "전투태세1";
    public const string RuneNameFightTime2 = "전투태세2";
    public const string RuneNameCompletedFightTime = "완성된전투태세";
    public const int SlotCount = DataRune.TypeCount;

    // An empty deck slot counts as this many seconds of cooldown.
    private const float EmptySlotCooldown = 20f;
    private const float ShortDeckCooldownSum = 15f;

    private DataObtainRune?[] _mountingArr = new DataObtainRune?[SlotCount];

    public float coolEff { get; private set; } = 1f;

    /// <summary>The live manager, or a new one kept across scenes.</summary>
    public static RuneEffectManager Create(World world)
    {
        if (Instance is { } live) return live;
        var host = world.CreateObject(nameof(RuneEffectManager));
        host.KeepAcrossScenes = true;
        return host.AddComponent<RuneEffectManager>();
    }

    protected override void OnCreated()
    {
        var decks = DeckNotices.Of(World);
        decks.Listen(DeckRefresh.RuneEffects, FollowDeck);
        decks.ListenSkills(SettingCoolEff);
        decks.ListenRunes(FollowDeck);
    }

    protected override void OnDestroyed()
    {
        var decks = DeckNotices.Of(World);
        decks.StopListening(FollowDeck);
        decks.StopListeningSkills(SettingCoolEff);
        decks.StopListeningRunes(FollowDeck);
    }

    // Play reads the runes mounted in the current deck, so a switch or a rune change hands them over again.
    private void FollowDeck() => SettingMountingData(RuneManager.dataObtainRuneList);

    /// <summary>The mounted rune's value + 1 when the rune in that slot has the id, else exactly 1.</summary>
    public float GetRuneEff(int type, string id) =>
        _mountingArr[type] is { } rune && string.Equals(rune.runeData.id, id, StringComparison.Ordinal) ? rune.realValue + 1f : 1f;

    /// <summary>The id of the rune in the slot, or "" for an empty slot.</summary>
    public string GetRuneName(int type) => _mountingArr[type]?.runeData.id ?? "";

    /// <summary>Rebuilds the slots from the runes mounted in the current deck (a later rune of a slot wins), then <see cref="SettingCoolEff"/>.</summary>
    public void SettingMountingData(IReadOnlyList<DataObtainRune> list)
    {
        _mountingArr = new DataObtainRune?[SlotCount];
        foreach (var rune in list)
        {
            var slot = rune.moutingIndex(DeckManager.deckIndex);
            if (slot != -1) _mountingArr[slot] = rune;
        }
        SettingCoolEff();
    }

    public void SettingCoolEff()
    {
        var sum = 0f;
        for (var slot = 0; slot < DataSkill.SlotCount; slot++)
            sum += DataSkill.UsedSkillAt(DeckManager.deckIndex, slot)?.CurrentCooldown ?? EmptySlotCooldown;
        coolEff = sum < ShortDeckCooldownSum ? GetRuneEff(1, RuneNameFightTime1) : 1f;
        if (GetRuneName(1) == RuneNameFightTime1 && GetRuneName(2) == RuneNameFightTime2 && GetRuneName(3) == RuneNameCompletedFightTime)
            coolEff *= GetRuneEff(3, RuneNameCompletedFightTime);
    }
}
