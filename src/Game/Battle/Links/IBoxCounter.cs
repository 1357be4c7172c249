namespace Game.Battle.Links;

/// <summary>A mode that counts the boxes in play; it clamps its own counter at 0.</summary>
public interface IBoxCounter
{
    int boxCount { get; set; }
}
