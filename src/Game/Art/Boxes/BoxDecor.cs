namespace Game.Art.Boxes;

/// <summary>What is drawn on a box face so kinds read apart at a glance, not by colour alone.</summary>
public enum BoxDecor
{
    Planks,
    Rivets,
    Arrow,
    Mask,
}
