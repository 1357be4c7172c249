namespace Game.Social.Quest;

/// <summary>Open boxes: only those opened since the game started count.</summary>
public sealed class BoxOpenQuest : CheckNumberQuest
{
    /// <summary>Raised at the turn of every box opening sent to the server.</summary>
    public static int boxOpenedCount { get; set; }

    public override int GetQuestNumForNeedNum() => boxOpenedCount;

    internal static void Unload() => boxOpenedCount = 0;
}
