namespace Game.Battle.Links;

/// <summary>An area closed by side walls: a play mode, or the lobby's idle auto-play area.</summary>
public interface IWalledArea
{
    /// <summary>The inner edges' x of the left and right walls; false when either is missing.</summary>
    bool TryGetWalls(out float left, out float right);
}
