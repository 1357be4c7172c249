using System.Numerics;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class SmallWidgetTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public SmallWidgetTests() => UiSetup.Install(_client.World, new ApproximateTextMeasurer());

    public void Dispose() => _client.Dispose();

    /// <summary>Shown children in four columns on a grid 400 wide: the grid's height, and the last shown child's place.</summary>
    [Theory]
    [InlineData(0, 0, 100f, 0f, 0f)]
    [InlineData(4, 0, 200f, 350f, -50f)]
    [InlineData(5, 0, 200f, 50f, -150f)]
    [InlineData(8, 0, 300f, 350f, -150f)]
    [InlineData(6, 2, 200f, 150f, -150f)]
    public void The_grid_is_one_row_taller_than_its_full_rows_and_skips_hidden_children(int shown, int hidden, float height, float lastX, float lastY)
    {
        var grid = UiSetup.CreateElement(_client.World, "Grid");
        grid.SizeDelta = new Vector2(400, 10);
        var children = new List<RectTransform>();
        for (var i = 0; i < shown + hidden; i++)
        {
            var child = UiSetup.CreateElement(_client.World, "Cell" + i, grid.Transform);
            if (i % 3 == 1 && hidden > 0 && children.Count(c => !c.GameObject.ActiveSelf) < hidden) child.GameObject.SetActive(false);
            children.Add(child);
        }
        var wrapper = grid.GameObject.AddComponent<GridLayoutWrapper>();

        wrapper.Set();

        Assert.Equal(height, grid.SizeDelta.Y);
        if (shown == 0) return;
        var last = children.Last(c => c.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(lastX, lastY), last.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), last.SizeDelta);
    }

    [Theory]
    [InlineData(ClientLanguage.English, true)]
    [InlineData(ClientLanguage.Korean, false)]
    public void An_object_for_one_language_stays_only_in_that_language(ClientLanguage only, bool kept)
    {
        var marked = _client.World.CreateObject("OnlyHere");
        marked.AddComponent<OnLanguage>().activeLanguage = only;

        _client.Host.RunFrames(1);

        Assert.Equal(kept, marked.ActiveSelf);
    }

    [Fact]
    public void The_backdrop_of_map_twelve_is_background_two()
    {
        Assert.Equal(2, BackgroundCanvas.BackgroundIndex(12));
    }
}
