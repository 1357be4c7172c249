using Engine.Input;

namespace Game.Tests.Battle.Modes;

/// <summary>Plays a stage with the keys: walks to the nearest box, faces it and holds the attack.</summary>
internal static class StagePlayer
{
    /// <summary>Frames until every box is gone or the limit passes; the keys are let go at the end.</summary>
    public static bool BreakEveryBox(StageFixture stage, int maxFrames)
    {
        var host = stage.Host;
        host.KeyDown(Key.Space);
        var done = host.RunUntil(() =>
        {
            var boxes = stage.LiveBoxes();
            if (boxes.Count == 0) return true;
            var heroX = stage.Hero.charactor.Position.X;
            var target = boxes.MinBy(b => MathF.Abs(b.Transform.Position.X - heroX))!.Transform.Position.X;
            Steer(host, target - heroX);
            return false;
        }, maxFrames);
        host.KeyUp(Key.Space);
        Steer(host, 0f);
        return done;
    }

    /// <summary>Frames until the door stage ends or the limit passes, punching the door; the keys are let go at the end.</summary>
    public static bool BreakTheDoor(StageFixture stage, int maxFrames)
    {
        var host = stage.Host;
        host.KeyDown(Key.Space);
        var done = host.RunUntil(() =>
        {
            if (stage.Door.ingameState == Game.Battle.Modes.IngameState.End) return true;
            if (stage.Door.door is { } door) Steer(host, door.Transform.Position.X + 1.2f - stage.Hero.charactor.Position.X);
            return false;
        }, maxFrames);
        host.KeyUp(Key.Space);
        Steer(host, 0f);
        return done;
    }

    // Stands still within reach; a step towards the box turns the hero to face it.
    private static void Steer(Engine.Hosting.HeadlessHost host, float gap)
    {
        host.KeyUp(Key.Left);
        host.KeyUp(Key.Right);
        if (gap < -0.5f) host.KeyDown(Key.Left);
        else if (gap > 0.5f) host.KeyDown(Key.Right);
    }
}
