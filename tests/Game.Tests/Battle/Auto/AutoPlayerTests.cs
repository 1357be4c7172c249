/*
 * Checks how the auto-player picks a side, holds the attack and fires the chosen skill, and how a
 * skill icon cools down. The direction theory needs only a bare world with colliders; the other
 * tests run a whole AutoLobby and watch the hero's animator, its movement and its skill events.
 * Uses turns those events into frame numbers, which give intervals at sixty frames a second. Waits
 * end slightly after the interval under test, such as 0.31 seconds for one decision.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Battle.Auto;
using Game.Battle.Hero;
using Game.Data;
using Game.Tests.Data;

using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Tests.Battle.Auto;

/// <summary>The auto-player and the skill icons it fires, in the real lobby.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class AutoPlayerTests
{
    /// <summary>
    /// The hero stands at x 0 and ties go right. In the row -1, 0 the box at 0 has to count as
    /// right to make one each, since -1 alone would lean left.
    /// </summary>
    [Theory]
    [InlineData("three left, three right: right", new[] { -1f, -2f, -3f, 1f, 2f, 3f }, 1)]
    [InlineData("four left, three right: left", new[] { -1f, -2f, -3f, -4f, 1f, 2f, 3f }, -1)]
    [InlineData("one at the hero's x counts right", new[] { -1f, 0f }, 1)]
    [InlineData("no box in reach: right", new float[0], 1)]
    [InlineData("one left: left", new[] { -0.01f }, -1)]
    public void The_hero_walks_towards_the_side_with_more_boxes_in_reach(string _, float[] xs, int direction)
    {
        var host = new HeadlessHost();
        var boxes = xs.Select(x =>
        {
            var box = host.World.CreateObject("box").AddComponent(new BoxCollider2D());
            box.Transform.Position = new Vector2(x, 0f);
            return (Collider2D)box;
        }).ToList();

        Assert.Equal(direction, Player_AI.Direction(Player_AI.Lean(boxes, 0f)));
        host.World.DestroyAll();
    }

    [Fact]
    public void It_holds_the_attack_three_seconds_in_four_walks_and_fires_the_chosen_skill_each_time_it_is_ready()
    {
        using var lobby = new AutoLobby(before: l => l.Preferences.SetInt(AutoManager.UseAutoSkillIndex, 0)).WithDeck(SkillRows.Dash).Start();
        var used = Uses(lobby);
        lobby.Host.RunFrames(2);
        Assert.True(lobby.Hero.anim.GetBool(animKeyForKeyDown));
        Assert.True(lobby.Hero.isMoving);

        // The attack is held for three seconds and let go for one. About 3.1 seconds in falls
        // inside the pause, and a second later the next hold has begun.
        lobby.Host.RunSeconds(3.1);
        Assert.False(lobby.Hero.anim.GetBool(animKeyForKeyDown));
        lobby.Host.RunSeconds(1);
        Assert.True(lobby.Hero.anim.GetBool(animKeyForKeyDown));

        var cooldown = DataSkill.GetAt(SkillRows.Dash).CurrentCooldown;
        lobby.Host.RunSeconds(cooldown * 2 + 0.5);
        Assert.True(used.Count >= 2, $"{used.Count} uses");
        // Frame numbers divided by 60 give seconds, and the tolerance of 0.05 amounts to three
        // frames.
        Assert.InRange((used[1] - used[0]) / 60f, cooldown - 0.05f, cooldown + 0.05f);
    }

    [Fact]
    public void Switched_off_the_hero_stops_within_a_decision_the_attack_is_released_and_no_skill_fires()
    {
        using var lobby = new AutoLobby().WithDeck(SkillRows.Dash).Start();
        lobby.Host.RunFrames(2);
        var ai = lobby.World.FindObjectOfType<Player_AI>()!;
        var used = Uses(lobby);

        ai.ChangeOnOff();

        // The default of 1 would be returned if nothing had been stored, so reading 0 proves that
        // the switch was saved.
        Assert.Equal(0, lobby.Preferences.GetInt(Player_AI.AutoPlayOn, 1));
        Assert.Same(ai.offSprite, ai.onOffImage!.Sprite);
        lobby.Host.RunSeconds(0.31);
        Assert.False(lobby.Hero.isMoving);
        // A hold already under way may run its full three seconds, so the release is checked only
        // after that time.
        lobby.Host.RunSeconds(3);
        Assert.False(lobby.Hero.anim.GetBool(animKeyForKeyDown));
        lobby.Host.RunSeconds(DataSkill.GetAt(SkillRows.Dash).CurrentCooldown * 2);
        Assert.Empty(used);
    }

    [Fact]
    public void Without_a_chosen_icon_it_fires_nothing_and_looks_again_within_three_seconds()
    {
        // Slot 3 is saved but the deck fills only the first slot, so no icon is selected. Waiting
        // out the cooldown first means that a missing use cannot be blamed on a cooling skill.
        using var lobby = new AutoLobby(before: l => l.Preferences.SetInt(AutoManager.UseAutoSkillIndex, 3)).WithDeck(SkillRows.Dash).Start();
        var used = Uses(lobby);
        lobby.Host.RunSeconds(DataSkill.GetAt(SkillRows.Dash).CurrentCooldown + 3);
        Assert.Empty(used);

        lobby.Auto.ActiveIcon(0);
        // The auto-player looks for a chosen icon at most three seconds apart, so 3.02 seconds
        // hold one look, and the skill, long ready, fires once.
        lobby.Host.RunSeconds(3.02);

        Assert.Single(used);
    }

    // The frame of each skill the hero starts.
    private static List<long> Uses(AutoLobby lobby)
    {
        // The list stays subscribed and keeps filling after it is returned, so a test can take it
        // early and read it after running the host.
        var frames = new List<long>();
        lobby.Hero.SkillUsed += _ => frames.Add(lobby.World.Time.FrameCount);
        return frames;
    }

    [Fact]
    public void A_cooling_icon_ignores_use_and_keeps_its_cooldown()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).WithDeck(SkillRows.Dash).Start();
        lobby.Host.RunSeconds(1);
        var icon = lobby.Auto.skillIconList[0];
        var passed = icon.cooldownTime;

        icon.UseSkill();

        Assert.Equal(passed, icon.cooldownTime);
        Assert.True(icon.isCool);
        // The cooldown time counts up while the overlay shrinks: with a quarter of the cooldown
        // passed, the fill is 0.75.
        Assert.Equal(1f - passed / icon.linkedDs!.CurrentCooldown, icon.coolDownImage!.FillAmount, 0.02f);
    }

    [Fact]
    public void Choosing_another_icon_while_the_chosen_wheel_turns_ends_the_wheel()
    {
        // Slot 0 is saved so that the wheel is the chosen skill when it starts; choosing slot 1 is
        // then a real change of skill.
        using var lobby = new AutoLobby(autoPlayOn: false, before: l => l.Preferences.SetInt(AutoManager.UseAutoSkillIndex, 0))
            .WithDeck(SkillRows.Wheel, SkillRows.Dash).Start();
        lobby.Host.RunFrames(2);
        lobby.Hero.UseSkill(DataSkill.GetAt(SkillRows.Wheel));
        Assert.True(lobby.Hero.isWheeling);

        lobby.Auto.skillIconList[1].button!.OnClick.Invoke();

        Assert.False(lobby.Hero.isWheeling);
        Assert.Same(lobby.Auto.skillIconList[1], SkillIcon.selectedSkillIcon);
        Assert.Equal(1, lobby.Preferences.GetInt(AutoManager.UseAutoSkillIndex));
    }

    [Fact]
    public void A_box_broken_in_reach_is_dropped_at_the_next_decision()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start().UntilSpawned();
        // Three seconds give the spawned boxes time to fall into the hero's reach, and auto-play
        // is off so that the hero does not walk away from them.
        lobby.Host.RunSeconds(3);
        var range = lobby.World.FindObjectOfType<AI_Range>()!;
        Assert.NotEmpty(range.blockList);
        var count = range.blockList.Count;

        // The box goes back to its pool while the range still lists it. One decision later the
        // list must be exactly one shorter, with the other boxes kept.
        range.blockList[0].GetComponent<Game.Battle.Targets.Block>()!.Push();
        lobby.Host.RunSeconds(0.31);

        Assert.Equal(count - 1, range.blockList.Count);
    }
}
