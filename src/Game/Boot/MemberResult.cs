namespace Game.Boot;

/// <summary>Where the member load leaves its outcome for the loading routine.</summary>
public sealed class MemberResult
{
    /// <summary>The member was loaded and may play.</summary>
    public bool CanPlay { get; set; }
}
