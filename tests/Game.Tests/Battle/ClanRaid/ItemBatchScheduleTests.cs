/*
 * Feeds frame lengths to ItemBatchSchedule.Step, which adds them up over its lifetime and returns
 * how many item batches came due within that frame.
 */
using Game.Battle.ClanRaid;

namespace Game.Tests.Battle.ClanRaid;

public class ItemBatchScheduleTests
{
    public static TheoryData<float[], int[]> Frames => new()
    {
        // frame lengths, batches due after each
        { [3.9f, 0.2f], [0, 1] },
        { [4.2f, 0.5f, 0.5f], [1, 0, 0] },
        { [4.5f, 4.4f, 0.2f], [1, 0, 1] },
        // A long frame starts every batch it passed.
        { [11f], [2] },
        { [0.5f, 13.6f], [0, 3] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Batches_fall_at_4_9_14_seconds_of_play_and_a_long_frame_skips_none(float[] frames, int[] due)
    {
        var schedule = new ItemBatchSchedule();
        // Select calls Step in order on one schedule, so time carries over: 4.5 and 4.4 reach 8.9
        // with one batch started, and 0.2 more passes 9.
        Assert.Equal(due, frames.Select(schedule.Step).ToArray());
    }

    [Fact]
    public void Sixty_frames_a_second_start_one_batch_at_each_fourth_second_of_five()
    {
        var schedule = new ItemBatchSchedule();
        var starts = new List<int>();
        // 1200 frames make 20 seconds, so the batch after 19 is not reached.
        for (var frame = 1; frame <= 60 * 20; frame++)
            if (schedule.Step(1f / 60f) > 0) starts.Add(schedule.prevMakeTime);
        Assert.Equal([4, 9, 14, 19], starts);
    }
}
