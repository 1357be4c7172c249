namespace Game.Data;

/// <summary>The current deck and the highest deck the player may use; read by every per-deck accessor.</summary>
public static class DeckManager
{
    public const int DECK_COUNT = 3;

    /// <summary>0 to 2: selects the equipped skills, items and runes.</summary>
    public static int deckIndex { get; set; }

    /// <summary>Set at login and by any reply that carries it.</summary>
    public static int maxDeckIndex { get; set; }

    internal static void Reset() => deckIndex = maxDeckIndex = 0;
}
