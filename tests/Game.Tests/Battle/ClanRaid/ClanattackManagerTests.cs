/*
 * Tests the rules of a clan raid from its ready state to its end: the fifteen-second clock, time
 * and attack bonuses, falling items, the arena with its camera, and the way back to the lobby.
 * RaidFixture builds the raid scene in the ready state. Tests then start play either with
 * PlayWithoutItems, for exact clock and damage checks, or with Mode.PlayStart after KeepHeroOut,
 * when the items themselves are studied. Time passes only when the client's host is run, so counts
 * are read at chosen moments between clock ticks.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.ClanRaid;
using Game.Battle.Modes;
using Game.Core;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle.ClanRaid;

[Collection(StaticTablesCollection.Name)]
public class ClanattackManagerTests : IDisposable
{
    private readonly RaidFixture _raid = new();

    public void Dispose() => _raid.Dispose();

    private ClanattackManager Mode => _raid.Mode;

    [Fact]
    public void The_raid_is_set_up_with_fifteen_seconds_multiplier_1_and_its_boss_in_the_top_band()
    {
        Assert.Equal((IngameState.Ready, 15, 1f, BigInteger.Zero), (Mode.ingameState, Mode.timeCount, Mode.AttackEff, Mode.TotalDamage));
        Assert.True(Mode.readyCanvas!.IsOpen);
        var camera = _raid.Hero.mainCamera;
        // Viewport height 1 is the top edge, so 1.1 lies just above the screen. The boss may start
        // anywhere between 10 and 90 percent of the width.
        var band = (camera.ViewportToWorldPoint(new Vector2(0.1f, 1.1f)), camera.ViewportToWorldPoint(new Vector2(0.9f, 1.1f)));
        Assert.InRange(_raid.Boss.Transform.Position.X, band.Item1.X, band.Item2.X);
        Assert.NotNull(_raid.Boss.GetComponent<ClanBlockOrigin>());
        Assert.Equal(LocalizeManager.GetString(TextId.ClanRaidTitle) + " " + LocalizeManager.GetString(TextId.ClanRaidEndSuffix), Mode.failCanvas!.uiTitle!.Text);
    }

    [Fact]
    public void A_raid_without_items_lasts_exactly_fifteen_clock_seconds_and_sends_its_total_once_and_later_hits_count_no_more()
    {
        _raid.PlayWithoutItems();
        _raid.Boss.OnDamaged(1234);
        // At 14.9 seconds one second is still showing and play goes on; 0.2 later the fifteenth
        // tick has passed and the raid is over.
        _raid.Client.Host.RunSeconds(14.9);
        Assert.Equal((IngameState.Play, 1), (Mode.ingameState, Mode.timeCount));

        _raid.Client.Host.RunSeconds(0.2);
        Assert.Equal((IngameState.End, 0), (Mode.ingameState, Mode.timeCount));
        Assert.True(Mode.failCanvas!.IsOpen);
        // Assert.Single fails on a second request as well as on a missing one, so it also shows
        // that the result is sent only once.
        var end = Assert.Single(_raid.Client.Http.Sent, request => request.Url.Contains("clan/raid.end.php", StringComparison.Ordinal));
        Assert.Contains("raid_damage=1234", System.Text.Encoding.UTF8.GetString(end.Body!), StringComparison.Ordinal);
        // This hit comes after the end, so neither the total nor the figure on the end screen may
        // include it.
        _raid.Boss.OnDamaged(99);
        Assert.Equal(new BigInteger(1234), Mode.TotalDamage);
        var total = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.TotalDamageFormat), LocalizeManager.GetNumText(new BigInteger(1234)));
        Assert.Equal(total, Mode.textTotalDamageAtEnd!.Text);
    }

    /// <summary>
    /// The sum is held between 0 and 15: 14 + 2 would be 16 and becomes 15, 10 + 2 is simply 12,
    /// and 3 - 5 would be -2 and becomes 0.
    /// </summary>
    public static TheoryData<int, int, int> TimeBonuses => new()
    {
        // seconds left, bonus, seconds after
        { 14, 2, 15 },
        { 10, 2, 12 },
        { 15, 1, 15 },
        { 3, -5, 0 },
    };

    [Theory]
    [MemberData(nameof(TimeBonuses))]
    public void A_time_bonus_never_holds_more_than_fifteen_seconds(int left, int bonus, int after)
    {
        _raid.PlayWithoutItems();
        // The extra half second puts the check midway between two ticks. For 10 seconds left it
        // runs 5.5 seconds, which is five ticks.
        _raid.Client.Host.RunSeconds(15 - left + 0.5);
        Assert.Equal(left, Mode.timeCount);
        Mode.TimeUp(bonus);
        Assert.Equal(after, Mode.timeCount);
    }

    [Fact]
    public void Bonuses_count_only_in_play()
    {
        // PlayWithoutItems has not been called, so the mode is still in its ready state and both
        // bonuses must be dropped.
        Mode.TimeUp(3);
        Mode.AttackUp(2f);
        Assert.Equal((15, 1f), (Mode.timeCount, Mode.AttackEff));
    }

    /// <summary>
    /// Time is paid in whole seconds: 2.7 adds 2, so 10 becomes 12. An attack item adds to the
    /// multiplier, so 1 becomes 3, not 2.
    /// </summary>
    public static TheoryData<Item_Type, float, bool, int, float> Catches => new()
    {
        // item, its size, touched by the hero, seconds left after (from 10), multiplier after
        { Item_Type.Time, 2.7f, true, 12, 1f },
        { Item_Type.Time, 2f, false, 10, 1f },
        { Item_Type.Attack, 2f, true, 10, 3f },
        { Item_Type.Attack, 2f, false, 10, 1f },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void An_item_pays_only_the_hero_and_its_first_touch_uses_it_up(Item_Type type, float eff, bool byHero, int seconds, float multiplier)
    {
        _raid.PlayWithoutItems();
        // Five ticks pass, which leaves the 10 seconds that the table starts from.
        _raid.Client.Host.RunSeconds(5.5);
        var item = _raid.World.Instantiate(ClanRaidTemplates.Items(Ui.ArtOf(_raid.World))[(int)type]).GetComponent<Clan_Item>()!;
        item.eff = eff;
        var toucher = byHero ? _raid.Hero.charactor.GameObject.GetComponent<Collider2D>()! : _raid.Boss.GetComponent<Collider2D>()!;

        item.OnTriggerEnter(toucher);
        // The hero always touches second. In the rows where the boss came first, this touch must
        // pay nothing because the item is already used up; in the others it must not pay twice.
        item.OnTriggerEnter(_raid.Hero.charactor.GameObject.GetComponent<Collider2D>()!);

        Assert.Equal((seconds, multiplier), (Mode.timeCount, Mode.AttackEff));
        Assert.True(item.isUsed);
        // A used item loses its body at once but stays for its closing animation, and is gone half
        // a second later.
        Assert.Null(item.GetComponent<Rigidbody2D>());
        Assert.Equal(Clan_Item.AnimDestroy, item.anim!.CurrentStateName);
        _raid.Client.Host.RunSeconds(0.5);
        Assert.False(item.IsAlive);
    }

    [Fact]
    public void The_multiplier_label_shows_the_new_value()
    {
        _raid.PlayWithoutItems();
        Mode.AttackUp(2f);
        // The label shows the sum of the starting multiplier 1 and the bonus 2, in the localized
        // number format.
        var expected = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.BaseAttackFormat), LocalizeManager.GetNumText(3f));
        Assert.Equal(expected, Mode.baseAttackDamageText!.Text);
        Assert.Equal(ClanattackManager.AnimTextUpdate, Mode.baseAttackTextAnim!.CurrentStateName);
    }

    [Fact]
    public void Item_batches_of_five_fall_from_the_boss_alternating_kinds_and_falling_faster_each_batch()
    {
        KeepHeroOut();
        Mode.PlayStart();
        // The first batch begins after 3.9 seconds and is complete by 5; the second has joined it
        // by 10 seconds.
        _raid.Client.Host.RunSeconds(3.9);
        Assert.Empty(Items());
        _raid.Client.Host.RunSeconds(1.1);
        var first = Items();
        Assert.Equal(5, first.Count);
        Assert.All(first, item => Assert.Equal(Item_Type.Time, item.type));
        // The first item of a batch falls before the batch is counted.
        Assert.Equal([0.5f, 0.6f, 0.6f, 0.6f, 0.6f], first.Select(Gravity).ToArray(), new FloatNear());

        _raid.Client.Host.RunSeconds(5);
        // Untouched items from the first batch are still in the world at this point, so they are
        // taken out to leave just the second.
        var second = Items().Except(first).ToList();
        Assert.Equal(5, second.Count);
        Assert.All(second, item => Assert.Equal(Item_Type.Attack, item.type));
        // Gravity is 0.5 plus 0.1 for each batch counted so far. The second batch's first item
        // still sees one batch and gets 0.6; the other four see two and get 0.7.
        Assert.Equal([0.6f, 0.7f, 0.7f, 0.7f, 0.7f], second.Select(Gravity).ToArray(), new FloatNear());
        Assert.Equal(2, Mode.itemCount);
    }

    [Fact]
    public void Untouched_items_vanish_ten_seconds_after_they_appear()
    {
        KeepHeroOut();
        Mode.PlayStart();
        _raid.Client.Host.RunSeconds(5);
        var first = Items();
        // The whole first batch has appeared by 5 seconds, so at 15.2 seconds even its last item
        // is more than ten seconds old.
        _raid.Client.Host.RunSeconds(10.2);
        Assert.All(first, item => Assert.False(item.IsAlive));
    }

    [Fact]
    public void Items_touch_only_the_hero()
    {
        var layers = PhysicsWorld.Of(_raid.World).Layers;
        Assert.True(layers.Collides(ClanRaidTemplates.ItemLayer, HeroPrefab.HeroLayer));
        Assert.False(layers.Collides(ClanRaidTemplates.ItemLayer, _raid.Boss.GameObject.Layer));
        Assert.False(layers.Collides(ClanRaidTemplates.ItemLayer, StageArena.WallLayer));
    }

    [Fact]
    public void The_arena_is_two_screens_wide_and_the_camera_follows_the_hero_inside_it()
    {
        var camera = _raid.Hero.mainCamera;
        // Both edges are read before the hero moves, since the camera will follow him and change
        // what the viewport maps to.
        var left = camera.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X;
        var right = camera.ViewportToWorldPoint(new Vector2(1f, 0.5f)).X;
        Assert.Equal(camera.ViewportToWorldPoint(new Vector2(-0.5f, 0.5f)).X, Mode.WallLeft!.Transform.Position.X, 3);
        Assert.Equal(camera.ViewportToWorldPoint(new Vector2(1.5f, 0.5f)).X, Mode.WallRight!.Transform.Position.X, 3);

        // The walls stand half a screen beyond the starting view, so the camera's centre may go no
        // farther than that view's edges. A hero 5 units past an edge leaves the camera on it,
        // while at 0.7 the camera is right above him.
        foreach (var (heroX, cameraX) in new[] { (left - 5f, left), (0.7f, 0.7f), (right + 5f, right) })
        {
            _raid.Hero.charactor.Position = new Vector2(heroX, _raid.Hero.charactor.Position.Y);
            _raid.Client.Host.RunFrames(1);
            Assert.Equal(cameraX, camera.Transform.Position.X, 3);
        }
    }

    [Fact]
    public void The_clan_button_comes_back_to_the_lobbys_clan_page()
    {
        _raid.PlayWithoutItems();
        Mode.Pause();
        Mode.GoClan();
        // The scene is checked after one more frame, which gives the change time to take effect.
        _raid.Client.Host.RunFrames(1);
        Assert.Equal(SceneNames.NewMenu, _raid.World.Scenes.ActiveSceneName);
        Assert.Equal(ClanattackManager.PageNameClan, LobbyPageMemory.Of(_raid.World).registPage);
    }

    // So no falling item meets the hero by chance.
    private void KeepHeroOut() => _raid.Hero.charactor.GameObject.GetComponent<Collider2D>()!.Enabled = false;

    private List<Clan_Item> Items()
    {
        var items = new List<Clan_Item>();
        _raid.World.FindObjectsOfType(items);
        return items;
    }

    private static float Gravity(Clan_Item item) => item.GetComponent<Rigidbody2D>()!.GravityScale;

    /// <summary>
    /// Gravity values come from float sums, so they are compared with a tolerance of 0.0001.
    /// </summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code. Nearby floats would hash differently,
        /// so one constant serves them all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
