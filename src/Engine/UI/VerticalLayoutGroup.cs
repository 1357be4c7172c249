namespace Engine.UI;

/// <summary>Children top to bottom, below the top padding.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => false;
}
