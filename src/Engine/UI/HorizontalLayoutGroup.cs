namespace Engine.UI;

/// <summary>Children left to right, between the left and right padding.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => true;
}
