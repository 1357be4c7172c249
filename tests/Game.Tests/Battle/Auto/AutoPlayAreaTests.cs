/*
 * Plays the idle area inside a headless lobby and checks what it leaves on screen, in the pools
 * and in the save requests. Nearly every test builds its own AutoLobby, sets decks and preferences
 * before Start, advances frames through Host and then reads lobby.Auto; the wave-stage theory
 * alone skips the lobby and works on the loaded map table. Skill decks, maps and the selected icon
 * are static, so the class joins a collection whose tests run one after another. Waits are counted
 * in frames, sixty to the second, and sit just past the interval they test.
 */
using System.Numerics;
using Game.Battle.Auto;
using Game.Battle.Pools;
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle.Auto;

/// <summary>The lobby's idle auto-play area: its icon row, its waves, the clear and stray checks and its tips.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class AutoPlayAreaTests
{
    public static TheoryData<string, int, int[], int, string, int> Rows => new()
    {
        { "three open, the middle empty, slot 2 saved", 3, [0, -1, 2], 2, "I-I--", 2 },
        { "the saved slot holds no skill", 3, [0, -1, 2], 1, "I-I--", -1 },
        { "a full deck", 5, [0, 1, 2, 3, 4], 0, "IIIII", 0 },
        { "an empty deck", 1, [-1], 0, "-----", -1 },
        { "a skill left in a locked slot", 2, [0, 1, 5], 2, "II---", -1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_icon_row_has_an_icon_per_filled_open_slot_empties_up_to_five_and_the_saved_slot_active(
        string _, int unlocked, int[] slots, int saved, string row, int active)
    {
        // Unlock level, deck and saved slot go in through the before hook because the row is read
        // straight after Start, without a frame in between.
        using var lobby = new AutoLobby(autoPlayOn: false, before: l =>
        {
            DataSkill.UnlockLevel = unlocked;
            for (var slot = 0; slot < slots.Length; slot++)
            {
                DataSkill.usedArray[0, slot] = slots[slot];
                // A slot of -1 names no skill, so it must not be used to look one up.
                if (slots[slot] >= 0) DataSkill.GetAt(slots[slot]).CurrentLevel = 0;
            }
            l.Preferences.SetInt(AutoManager.UseAutoSkillIndex, saved);
        }).Start();
        var auto = lobby.Auto;

        Assert.Equal(row, string.Concat(auto.iconList.Select(icon => icon.GetComponent<SkillIcon>() is null ? '-' : 'I')));
        Assert.Equal(active, SkillIcon.selectedSkillIcon?.index ?? -1);
        // Both comparisons cover the whole row: the selected icon alone plays its animation and
        // alone refuses clicks. With -1 expected no slot index matches, so every animation must be
        // off and every button clickable.
        Assert.Equal(auto.skillIconList.Select(icon => icon.index == active), auto.skillIconList.Select(icon => icon.selectAnim!.ActiveSelf));
        Assert.Equal(auto.skillIconList.Select(icon => icon.index != active), auto.skillIconList.Select(icon => icon.button!.Interactable));
        // With nothing selected the large icon has to fall back to the default sprite instead of
        // keeping an earlier one.
        var big = active < 0 ? auto.defaultSkillIconSprite : SkillIcon.selectedSkillIcon!.iconImage!.Sprite;
        Assert.Same(big, auto.activeSkillIcon!.Sprite);
        Assert.All(auto.skillIconList, icon => Assert.True(icon.isCool));
    }

    [Fact]
    public void A_clicked_icon_is_saved_as_the_auto_skill_and_a_deck_change_rebuilds_the_row()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).WithDeck(0, 1, 2).Start();
        lobby.Host.RunFrames(1);
        var first = lobby.Auto.skillIconList[1];

        first.button!.OnClick.Invoke();

        Assert.Equal(1, lobby.Preferences.GetInt(AutoManager.UseAutoSkillIndex));
        Assert.Same(first, SkillIcon.selectedSkillIcon);
        // Taking skill 1 out of deck 0 changes only the data; the row follows once the deck notice
        // is raised. The old icon object must then be dead, which shows that the row is built
        // anew, and the saved slot 1, now empty, selects nothing.
        DataSkill.GetAt(1).Release(0);
        DeckNotices.Of(lobby.World).DeckChanged();
        Assert.False(first.GameObject.IsAlive);
        Assert.Equal("I-I--", string.Concat(lobby.Auto.iconList.Select(icon => icon.GetComponent<SkillIcon>() is null ? '-' : 'I')));
        Assert.Null(SkillIcon.selectedSkillIcon);
    }

    [Fact]
    public void A_wave_is_the_current_stages_boxes_along_the_top_each_counted_and_the_gen_boxes_come_black()
    {
        using var lobby = new AutoLobby(stage: 12, autoPlayOn: false).Start().UntilSpawned();
        var stage = DataMap.CurrentMap.CurrentStage;
        var pools = ObjectPoolManager.Instance!.blockPoolList;
        var boxes = lobby.LiveBoxes();

        Assert.Equal(stage.boxNum.Sum(), lobby.Auto.boxCount);
        Assert.Equal(stage.boxNum.Sum(), boxes.Count);
        // Boxes counted in the fifth entry are taken from pool 3, so that pool supplies the sum of
        // entries 3 and 4 while pool 4 supplies none.
        Assert.Equal(stage.boxNum[3] + stage.boxNum[4], boxes.Count(box => ReferenceEquals(box.Pool, pools[3])));
        Assert.DoesNotContain(boxes, box => ReferenceEquals(box.Pool, pools[4]));
        Assert.Equal("Crate Meadow 12" + LocalizeManager.GetString(TextId.StageSuffix), lobby.Auto.mapTitle!.Text);
        Assert.Equal(LocalizeManager.GetNumText(lobby.Auto.RewardCoin), lobby.Auto.rewardText!.Text);
    }

    /// <summary>
    /// The expected number is an index into the map's stages. A door at 80 steps back to 79, but a
    /// door at 0 has no stage before it and keeps 0.
    /// </summary>
    [Theory]
    [InlineData("a story stage gives its own boxes", 5, "Timeattack", 5)]
    [InlineData("a door stage gives the boxes of the stage before it", 80, "BreakDoorBox", 79)]
    [InlineData("a door stage opening a map gives its own", 0, "BreakDoorBox", 0)]
    public void The_wave_stage_is_the_current_one_or_the_one_before_a_door(string _, int current, string type, int expected)
    {
        BattleTables.Load();
        var map = DataMap.GetAt(0);
        var stage = map.stages[current];
        // The stage is replaced by one with the same id and index and the wanted type, so the
        // choice can depend on type and position without needing a real door there. The change
        // lands in the static map table, which the load above has just refilled.
        map.stages[current] = new DataStage(new ContentRow("map", 1,
            $"{stage.id}\t{stage.index}\t30\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t10\t{type}\t0\t40\t5"));
        map.CurrentStageIndex = current;

        Assert.Same(map.stages[expected], AutoManager.WaveStage(map));
    }

    [Fact]
    public void A_clear_is_paid_within_a_second_of_the_last_box_going_back_and_never_while_a_wave_is_spawning()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start().UntilSpawned();
        lobby.Host.RunFrames(90);
        lobby.BreakAll();
        var frames = 0;
        // The limit of 120 turns a missing payment into a failed range check instead of an endless
        // loop. The lower bound of 1 also rejects a payment made by the breaking itself, before
        // any frame has run.
        while (lobby.AutoSaves == 0 && frames < 120)
        {
            lobby.Host.RunFrames(1);
            frames++;
        }
        Assert.InRange(frames, 1, 60);
        Assert.True(lobby.Auto.isMakingBox);

        // The next wave comes slowly while its boxes are broken as they land: it is never paid before it is whole.
        lobby.AnswerAutoSaves();
        // Slowing time to a hundredth stretches the spawning over many frames, and breaking boxes
        // in each of them keeps the area looking cleared while the wave is still incomplete.
        lobby.World.Time.TimeScale = 0.01f;
        var checks = 0;
        while (lobby.Auto.isMakingBox)
        {
            lobby.BreakAll();
            lobby.Host.RunFrames(1);
            Assert.Equal(1, lobby.AutoSaves);
            checks++;
        }
        // Had the wave finished in a few frames, the unchanged save count in the loop would prove
        // nothing, so the loop has to last more than two seconds of frames.
        Assert.True(checks > 120, "The wave spawned too fast to span a check.");
        lobby.World.Time.TimeScale = 1f;
        lobby.BreakAll();
        lobby.Host.RunFrames(60);
        Assert.Equal(2, lobby.AutoSaves);
    }

    [Fact]
    public void Each_wave_is_paid_what_the_current_stage_gives_and_the_save_adds_it_at_its_turn()
    {
        using var lobby = new AutoLobby(stage: 3, autoPlayOn: false).Start().UntilSpawned();
        var coins = lobby.Client.Player.Coin;
        // The reward is read before the boxes break, while the wave it belongs to is still in
        // play.
        var reward = lobby.Auto.RewardCoin;
        lobby.BreakAll();
        lobby.Host.RunFrames(61);

        var body = lobby.Client.Http.PendingTo("auto/save.php").BodyText;
        Assert.Contains("rewardCoin=" + reward, body, StringComparison.Ordinal);
        Assert.Contains("rewardCash=0", body, StringComparison.Ordinal);
        Assert.Contains("rewardToken=0", body, StringComparison.Ordinal);
        // The player's coins have already risen although the save request is still waiting for its
        // answer.
        Assert.Equal(coins + reward, lobby.Client.Player.Coin);
    }

    [Fact]
    public void Every_stray_more_than_fifteen_beyond_a_wall_is_put_back_even_behind_a_returned_box()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start().UntilSpawned();
        var boxes = lobby.LiveBoxes();
        var right = lobby.Auto.WallRight!.Transform.Position.X;
        // The first box goes back to its pool but still has a place in the area's list, ahead of
        // the strays. The check has to drop it and carry on to the boxes behind it.
        boxes[0].Push();
        // The limit is 15 beyond the wall: 15.5 is over it and must be put back, 14.5 is under it
        // and must stay.
        boxes[1].Transform.Position = new Vector2(right + 15.5f, 0f);
        boxes[2].Transform.Position = new Vector2(right + 14.5f, 0f);

        lobby.Host.RunFrames(61);

        Assert.DoesNotContain(boxes[0], lobby.Auto.genedBlocks);
        // Only X is compared, with a tolerance of 0.5 for a box that has moved a little since it
        // was put back.
        Assert.Equal(AutoManager.backPos.X, boxes[1].Transform.Position.X, 0.5f);
        Assert.NotEqual(AutoManager.backPos.X, boxes[2].Transform.Position.X, 0.5f);
    }

    [Fact]
    public void Shown_again_the_area_goes_on_with_the_wave_in_play_and_starts_one_only_when_empty()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start().UntilSpawned();
        var count = lobby.Auto.boxCount;

        lobby.Auto.GameObject.SetActive(false);
        lobby.Host.RunFrames(1);
        lobby.Auto.GameObject.SetActive(true);
        lobby.Host.RunFrames(30);
        Assert.Equal(count, lobby.Auto.boxCount);
        Assert.False(lobby.Auto.isMakingBox);

        // This time the wave is cleared while the area is hidden. Showing the area again must
        // start a new wave at once, before any frame runs, and the boxes broken out of sight must
        // not be paid, so the save count stays 0.
        lobby.Auto.GameObject.SetActive(false);
        lobby.BreakAll();
        lobby.Auto.GameObject.SetActive(true);
        Assert.True(lobby.Auto.isMakingBox);
        lobby.UntilSpawned();
        Assert.Equal(count, lobby.Auto.boxCount);
        Assert.Equal(0, lobby.AutoSaves);
    }

    [Fact]
    public void A_tip_shows_at_once_and_another_every_ten_seconds()
    {
        using var lobby = new AutoLobby(autoPlayOn: false, before: l =>
        {
            // The blank line must not become a tip, because TipDraws only counts upwards when a
            // draw spans exactly three values.
            l.Client.Player.Load_Tip("first\n\nsecond\nthird");
            Game.Battle.Links.BattleLinks.Of(l.World).Random = new TipDraws();
        }).Start();
        var first = lobby.Auto.tipText!.Text;
        Assert.Contains(first, lobby.Client.Player.tipList);
        // The two waits come to 9.9 and 10.1 seconds, one on each side of the change.
        lobby.Host.RunSeconds(9.9);
        Assert.Equal(first, lobby.Auto.tipText.Text);
        lobby.Host.RunSeconds(0.2);
        Assert.NotEqual(first, lobby.Auto.tipText.Text);
        Assert.Contains(lobby.Auto.tipText.Text, lobby.Client.Player.tipList);
    }

    /// <summary>Draws among three (the tips) count 0, 1, 2 …; the rest are the lowest or the middle.</summary>
    private sealed class TipDraws : Game.Battle.Links.IRandomDraws
    {
        private int _next;

        public float Value => 0.5f;

        public float Range(float min, float max) => (min + max) / 2f;

        /// <summary>
        /// The remainder is taken before min is added, so with min 0 the draws run 0, 1, 2, 0 and
        /// neighbouring draws always differ. Draws of any other width return min and leave the
        /// counter alone.
        /// </summary>
        public int Range(int min, int max) => max - min == 3 ? min + _next++ % 3 : min;
    }
}
