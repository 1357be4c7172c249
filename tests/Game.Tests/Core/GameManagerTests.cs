/*
 * Checks that the player's GameManager stays the single instance across scenes and duplicate
 * creation, and how it gathers and picks tips. A fresh ClientWorld supplies the player for each
 * test and is disposed afterwards.
 */
using Game.Core;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>
/// GameManager.Instance is static, so these tests share a collection, whose tests xUnit runs one
/// after another.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class GameManagerTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_copy_made_in_a_later_scene_destroys_itself_and_the_first_keeps_its_state()
    {
        _client.Player.Cash = 42;
        var copy = _client.World.CreateObject("GameManager").AddComponent<GameManager>();
        // The copy is checked only after a frame has run, which gives it the chance to remove
        // itself.
        _client.Host.RunFrames(1);

        Assert.False(copy.GameObject.IsAlive);
        Assert.Same(_client.Player, GameManager.Instance);
        Assert.Equal(42, GameManager.Instance!.Cash);
    }

    [Fact]
    public void Tips_are_the_non_empty_lines_untrimmed_a_second_file_appends_and_none_picks_nothing()
    {
        Assert.Null(_client.Player.PickTip(_ => 0));

        _client.Player.Load_Tip(" a \n\nb\n");
        _client.Player.Load_Tip("c");

        Assert.Equal([" a ", "b", "c"], _client.Player.tipList);
        // The picker receives the number of tips, 3 here, and returns an index; 2 is the last line
        // loaded.
        Assert.Equal("c", _client.Player.PickTip(count => count - 1));
    }

    [Fact]
    public void The_player_state_survives_a_scene_change()
    {
        _client.World.Scenes.Register("Elsewhere", _ => { });
        _client.World.Scenes.Load("Elsewhere");
        Assert.Same(_client.Player, GameManager.Instance);
        Assert.True(_client.Player.GameObject.IsAlive);
    }
}
