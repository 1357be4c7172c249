using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The world's contributors to the draw list (the UI is one). Each frame they add their commands after the
/// world sprites, lowest <see cref="IDrawListContributor.DrawOrder"/> first; equal orders keep the order added.
/// </summary>
public sealed class DrawListContributors
{
    private readonly List<IDrawListContributor> _contributors = new();

    public int Count => _contributors.Count;

    /// <summary>The world's list, made on first use.</summary>
    public static DrawListContributors Of(World world)
    {
        if (world.Services.TryGet<DrawListContributors>(out var contributors)) return contributors;
        contributors = new DrawListContributors();
        world.Services.Set(contributors);
        return contributors;
    }

    public void Add(IDrawListContributor contributor)
    {
        if (!_contributors.Contains(contributor)) _contributors.Add(contributor);
    }

    public void Remove(IDrawListContributor contributor) => _contributors.Remove(contributor);

    internal void ContributeTo(DrawList drawList)
    {
        SortByDrawOrder();
        for (var i = 0; i < _contributors.Count; i++) _contributors[i].Contribute(drawList);
    }

    // Insertion sort: stable, allocation-free and quick on a short list that is almost always sorted.
    private void SortByDrawOrder()
    {
        for (var i = 1; i < _contributors.Count; i++)
        {
            var moving = _contributors[i];
            var j = i - 1;
            while (j >= 0 && _contributors[j].DrawOrder > moving.DrawOrder)
            {
                _contributors[j + 1] = _contributors[j];
                j--;
            }
            _contributors[j + 1] = moving;
        }
    }
}
