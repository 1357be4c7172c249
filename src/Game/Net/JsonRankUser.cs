namespace Game.Net;

/// <summary>One player of the personal ranking; <see cref="mark_index"/> is the clan's mark.</summary>
public sealed class JsonRankUser
{
    public int mb_no { get; set; }
    public string nickname { get; set; } = "";
    public int challenge_best_level { get; set; }
    public int mark_index { get; set; }
    public int level { get; set; }
    public int clan_id { get; set; } = -1;
}
