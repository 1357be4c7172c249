/*
 * Drives the training scene through its manager's buttons and through the keys: the number of
 * boxes kept on the field, their level, the damage meter and the ways back to the lobby. The
 * constructor loads the scene and runs its first frame, leaving the mode in set-up with a target
 * of thirty boxes. The field fills over the following frames, so tests that look at the boxes run
 * a second of frames before acting.
 */
using System.Numerics;
using Engine.Input;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class TrainingTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly StageFixture _stage = new();

    public TrainingTests()
    {
        // The fixture registers only the lobby and the stage scenes, so the training scene has to
        // be registered before it can be loaded; the frame then lets the load and the first start
        // take place.
        _stage.World.Scenes.Register(SceneNames.TrainingAttack, TrainingScene.Build);
        _stage.World.Scenes.Load(SceneNames.TrainingAttack);
        _stage.Host.RunFrames(1);
    }

    public void Dispose() => _stage.Dispose();

    private TrainingManager Mode => TrainingManager.Instance!;

    [Fact]
    public void Set_up_places_thirty_boxes_of_the_first_level_and_stays_in_set_up_until_start()
    {
        _stage.Host.RunFrames(FramesPerSecond);

        Assert.Equal(TrainingManager.StartBoxes, Mode.boxList.Count);
        Assert.All(Mode.boxList, box => Assert.Equal(DataChallenge.BlockHp(1), box.maxhp));
        Assert.Equal(IngameState.Init, Mode.ingameState);
        Assert.Equal(("30", "1", "0"), (Mode.boxCountText!.Text, Mode.diffLevelText!.Text, Mode.dpsText!.Text));
        Assert.True(Mode.readyCanvas!.IsOpen);

        Mode.PlayStart();
        Assert.Equal(IngameState.Play, Mode.ingameState);
    }

    public enum Held { Left, Right, Both }

    /// <summary>
    /// From 30 at ten a second: right for 2 s gives 50, and for 10 s would give 130, held at 100;
    /// left for 4 s would give -10, held at 0. With both held, left wins and 30 falls to 20.
    /// </summary>
    [Theory]
    [InlineData(Held.Right, 2.0, 50, 50)]
    [InlineData(Held.Right, 10.0, 100, 100)]
    [InlineData(Held.Left, 1.0, 20, 20)]
    [InlineData(Held.Left, 4.0, 0, 0)]
    [InlineData(Held.Both, 1.0, 20, 20)]
    public void Holding_a_button_changes_the_count_ten_times_a_second_within_its_bounds(Held held, double seconds, int target, int boxes)
    {
        _stage.Host.RunFrames(FramesPerSecond);
        if (held != Held.Right) Mode.BtnDown(isLeft: true);
        if (held != Held.Left) Mode.BtnDown(isLeft: false);

        // The extra frame makes sure the step due exactly at the end of the span is counted.
        _stage.Host.RunFrames((int)Math.Round(seconds * FramesPerSecond) + 1);
        Mode.BtnUp(isLeft: true);
        Mode.BtnUp(isLeft: false);
        // The field fills one box a frame.
        _stage.Host.RunFrames(FramesPerSecond + 10);

        Assert.Equal((target, boxes), (Mode.targetBoxCount, Mode.boxList.Count));
        Assert.Equal(boxes.ToString(System.Globalization.CultureInfo.InvariantCulture), Mode.boxCountText!.Text);
    }

    [Fact]
    public void The_left_button_takes_the_oldest_box_first_a_tenth_of_a_second_apart()
    {
        _stage.Host.RunFrames(FramesPerSecond);
        var oldest = Mode.boxList[0];
        var next = Mode.boxList[1];

        Mode.BtnDown(isLeft: true);
        // Seven frames are just over a tenth of a second, room for one step and not two.
        _stage.Host.RunFrames(7);

        Assert.False(oldest.IsShown);
        Assert.True(next.IsShown);
        Assert.Equal(29, Mode.targetBoxCount);
    }

    [Fact]
    public void A_box_gone_for_another_reason_is_replaced_and_the_target_stays()
    {
        _stage.Host.RunFrames(FramesPerSecond);
        var gone = Mode.boxList[5];

        // Taken away without the buttons, so the target stays at 30 and the field has to make up
        // the missing box.
        gone.Push();
        _stage.Host.RunFrames(2);

        Assert.Equal((30, 30), (Mode.targetBoxCount, Mode.boxList.Count));
        Assert.All(Mode.boxList, box => Assert.True(box.IsShown));
    }

    [Fact]
    public void The_labels_stay_within_their_bounds()
    {
        // The level starts at 1: 201 is held at 120, and then -380 at 0.
        Mode.ModifyDiffLevel(200);
        Assert.Equal((120, "120"), (Mode.DiffLevel, Mode.diffLevelText!.Text));
        Mode.ModifyDiffLevel(-500);
        Assert.Equal((0, "0"), (Mode.DiffLevel, Mode.diffLevelText.Text));
        Mode.BoxCount = 150;
        Assert.Equal("100", Mode.boxCountText!.Text);
        Mode.BoxCount = -3;
        Assert.Equal("0", Mode.boxCountText.Text);
    }

    [Fact]
    public void A_new_level_applies_to_boxes_placed_afterwards()
    {
        _stage.Host.RunFrames(FramesPerSecond);
        var standing = Mode.boxList[0];

        // 1 + 9 gives level 10. The new box goes to the end of the list, and the one already
        // standing keeps the hit points it was made with.
        Mode.ModifyDiffLevel(9);
        Mode.MakeNewBlock();

        Assert.Equal(DataChallenge.BlockHp(10), Mode.boxList[^1].maxhp);
        Assert.Equal(DataChallenge.BlockHp(1), standing.maxhp);
    }

    /// <summary>Hits of 1,000 at the given seconds, and the meter's text read at the given seconds.</summary>
    [Theory]
    [InlineData(new[] { 0.0 }, new[] { 0.5, 1.05 }, new[] { "1000", "0" })]
    [InlineData(new[] { 0.0, 0.5 }, new[] { 0.25, 0.75, 1.25, 1.75 }, new[] { "1000", "2000", "900", "0" })]
    public void Each_rise_of_the_meter_is_taken_back_a_tenth_over_after_a_second_and_it_never_reads_below_zero(
        double[] hits, double[] reads, string[] shown)
    {
        _stage.Host.RunFrames(FramesPerSecond);
        var box = Mode.boxList[0];
        // Hits and reads are merged into one timeline; the sort is stable, so a hit would come
        // before a read at the same moment. With hits at 0 and 0.5 the meter goes 1000, 2000, then
        // 2000 - 1100 = 900 once the first is a second old, then -200, shown as 0.
        var events = hits.Select(t => (At: t, Hit: true)).Concat(reads.Select(t => (At: t, Hit: false))).OrderBy(e => e.At).ToList();
        var seen = new List<string>();
        var now = 0.0;
        foreach (var (at, hit) in events)
        {
            _stage.Host.RunFrames((int)Math.Round((at - now) * FramesPerSecond));
            now = at;
            if (hit) box.OnDamaged(1000);
            else seen.Add(Mode.Dps.IsZero ? Mode.dpsText!.Text : Mode.Dps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(shown, seen);
        Assert.Equal(1000 * hits.Length, (int)Mode.TotalDamage);
        Assert.Equal(LocalizeManager.GetNumText(Mode.TotalDamage), Mode.totalDamageText!.Text);
        Assert.Equal(box.maxhp, box.hp);
        Assert.True(box.IsShown);
    }

    [Fact]
    public void The_back_key_leaves_for_the_home_page_even_before_play()
    {
        _stage.Host.PressBack();
        _stage.Host.RunFrames(1);

        Assert.Equal(SceneNames.NewMenu, _stage.World.Scenes.ActiveSceneName);
        Assert.Equal(IngameManagerBase.PageNameHome, Game.Core.LobbyPageMemory.Of(_stage.World).registPage);
        Assert.Null(BattleLinks.Of(_stage.World).Training);
    }

    [Fact]
    public void The_pause_button_leaves_for_the_home_page_in_play()
    {
        Mode.PlayStart();
        Mode.Pause();
        _stage.Host.RunFrames(1);

        Assert.Equal(SceneNames.NewMenu, _stage.World.Scenes.ActiveSceneName);
        Assert.Equal(IngameManagerBase.PageNameHome, Game.Core.LobbyPageMemory.Of(_stage.World).registPage);
    }

    [Fact]
    public void The_keys_hold_the_buttons_step_the_level_and_start_from_the_ready_screen()
    {
        _stage.Host.RunFrames(FramesPerSecond);
        // Up acts as the right button: 31 frames hold five steps of a tenth of a second, 30 to 35.
        _stage.Host.KeyDown(Key.Up);
        _stage.Host.RunFrames(FramesPerSecond / 2 + 1);
        _stage.Host.KeyUp(Key.Up);
        _stage.Host.RunFrames(1);
        Assert.Equal(35, Mode.targetBoxCount);

        // The level goes from 1 to 11: the plain steps up and down cancel out, so the shifted
        // PageUp is worth ten.
        Tap(Key.PageUp);
        _stage.Host.KeyDown(Key.LeftShift);
        Tap(Key.PageUp);
        _stage.Host.KeyUp(Key.LeftShift);
        Tap(Key.PageDown);
        Assert.Equal(11, Mode.DiffLevel);

        Tap(Key.Enter);
        Assert.Equal(IngameState.Play, Mode.ingameState);
    }

    private void Tap(Key key) => _stage.Host.StrokeKey(key, 1);
}
