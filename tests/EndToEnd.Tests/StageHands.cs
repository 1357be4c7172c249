using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Battle.Story;
using Game.Battle.Targets;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;

namespace EndToEnd.Tests;

/// <summary>Scripted fingers on a booted client's play scene, through the headless host's touch input.</summary>
public sealed class StageHands(BootedClient client)
{
    private const int TapFinger = 0, AttackFinger = 1, StickFinger = 2, SkillFinger = 3;
    private const float StickReach = 80f, CloseEnough = 0.5f;

    // The door's place is its lower left corner; the hero punches from just right of its middle.
    private const float DoorReach = 2.4f;

    private World World => client.World;

    public void Tap(GameObject button)
    {
        client.Host.TouchDown(TapFinger, ScreenOf(button));
        client.Host.RunFrames(1);
        client.Host.TouchUp(TapFinger);
        client.Host.RunFrames(1);
    }

    /// <summary>
    /// Starts the current map's current stage as a player does in the lobby: its map card on the home page opens the
    /// stage page, where start is tapped once the cards rest; waits for the stage's ready screen.
    /// </summary>
    public async Task<T> StartCurrentStageAsync<T>() where T : IngameManagerBase
    {
        World.FindByName("Map" + DataMap.CurrentMap.index)!.GetComponent<Button>()!.OnClick.Invoke();
        await client.RunUntil(() => StageManager.Instance is { IsMove: false, currentIndex: >= 0, btnGo.GameObject.ActiveInHierarchy: true }
            && PageManager.Instance!.currentPage!.pageName == StoryHops.StagePage
            // The request overlay takes the taps while the lobby's own requests run.
            && NetworkingManager.Instance!.requestCount == 0 && !NetworkingManager.Instance.IsLoadingShown);
        Tap(StageManager.Instance!.btnGo!.GameObject);
        await client.RunUntil(() => World.FindObjectOfType<T>() is { readyCanvas.IsOpen: true });
        client.Host.RunFrames(1);
        return World.FindObjectOfType<T>()!;
    }

    /// <summary>Presses the ready screen's start button.</summary>
    public void PressStart(IngameManagerBase mode) => Tap(mode.readyCanvas!.GameObject.FindChild("Card/Start")!);

    /// <summary>
    /// Holds the attack button and walks the hero by the stick towards the nearest box until none is left;
    /// false when boxes remain after the given frames. With <paramref name="useSkills"/> it also taps the deck's
    /// skill buttons in turn, each once it is ready and no skill animation holds the buttons.
    /// </summary>
    public bool BreakEveryBox(IngameManagerBase mode, int maxFrames, bool useSkills = false)
    {
        var boxes = new List<Block>();
        return Fight(mode, maxFrames, useSkills, heroX =>
        {
            boxes.Clear();
            World.FindObjectsOfType(boxes);
            return boxes.Count == 0 ? null : boxes.MinBy(b => MathF.Abs(b.Transform.Position.X - heroX))!.Transform.Position.X - heroX;
        });
    }

    /// <summary>Taps each skill button of the deck once, each as soon as it is ready and no skill holds the buttons; false when the frames run out first.</summary>
    public bool UseEverySkillOnce(IngameManagerBase mode, int maxFrames)
    {
        var skills = mode.BtnSkills.Skip(1).Where(b => b?.data is not null).Select(b => b!).ToList();
        var next = 0;
        return client.Host.RunUntil(() =>
        {
            if (next == skills.Count) return true;
            if (!MainManager.Instance!.isSKillWait && !skills[next].IsCool) Tap(skills[next++].GameObject);
            return false;
        }, maxFrames);
    }

    /// <summary>Holds the attack button beside the door stage's door until the stage ends; false when it runs on past the frames.</summary>
    public bool BreakTheDoor(BreakDoorBoxManager mode, int maxFrames) =>
        Fight(mode, maxFrames, useSkills: false, heroX =>
            mode.ingameState == IngameState.End || mode.door is not { } door ? null : door.Transform.Position.X + DoorReach - heroX);

    /// <summary>
    /// Holds the attack button beside the nearest standing boss or box until the level ends, so the boxes the boss
    /// makes never pile up to the limit; false when it runs on past the frames.
    /// </summary>
    public bool BeatTheBoss(MainChallengeManager mode, int maxFrames)
    {
        var boxes = new List<Block>();
        return Fight(mode, maxFrames, useSkills: false, heroX =>
        {
            if (mode.ingameState == IngameState.End) return null;
            boxes.Clear();
            World.FindObjectsOfType(boxes);
            var targets = boxes.Select(b => b.Transform.Position.X).Concat(mode.bossList.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.Transform.Position.X));
            return targets.Select(x => (float?)(x - heroX)).MinBy(gap => MathF.Abs(gap!.Value));
        });
    }

    /// <summary>
    /// Holds the attack button beside the raid's boss for the given frames, then stands back at the left wall, out of
    /// the way of the falling items (each time item caught winds the clock up again), until the clock runs out;
    /// false when the raid runs on past the frames.
    /// </summary>
    public bool BreakTheClanBoss(Game.Battle.ClanRaid.ClanattackManager mode, int fightFrames, int maxFrames)
    {
        if (Fight(mode, fightFrames, useSkills: false, heroX =>
            mode.ingameState == IngameState.End || mode.ingameClanBlock is not { } boss ? null : boss.Transform.Position.X - heroX)) return true;
        var wall = mode.WallLeft!.Transform.Position.X + 1f;
        return Fight(mode, maxFrames, useSkills: false, heroX => mode.ingameState == IngameState.End ? null : wall - heroX);
    }

    /// <summary>Holds the attack button where the hero stands until the condition holds; false when the frames run out first.</summary>
    public bool PunchUntil(IngameManagerBase mode, Func<bool> done, int maxFrames)
    {
        client.Host.TouchDown(AttackFinger, ScreenOf(mode.BtnSkills[0]!.GameObject));
        var held = client.Host.RunUntil(done, maxFrames);
        client.Host.TouchUp(AttackFinger);
        client.Host.RunFrames(1);
        return held;
    }

    // The fight loop: attack held, the stick steering by the gap to the target (null when done), skills in turn.
    private bool Fight(IngameManagerBase mode, int maxFrames, bool useSkills, Func<float, float?> gapFrom)
    {
        var host = client.Host;
        var skills = mode.BtnSkills.Skip(1).Where(b => b?.data is not null).Select(b => b!).ToList();
        var nextSkill = 0;
        var skillHeld = false;
        host.TouchDown(AttackFinger, ScreenOf(mode.BtnSkills[0]!.GameObject));
        var stick = ScreenOf(mode.joystickHelper!.GameObject);
        var held = 0;
        var done = host.RunUntil(() =>
        {
            if (skillHeld)
            {
                host.TouchUp(SkillFinger);
                skillHeld = false;
            }
            else if (useSkills && skills.Count > 0 && !MainManager.Instance!.isSKillWait && !skills[nextSkill % skills.Count].IsCool)
            {
                host.TouchDown(SkillFinger, ScreenOf(skills[nextSkill++ % skills.Count].GameObject));
                skillHeld = true;
            }
            if (gapFrom(MainManager.Instance!.charactor.Position.X) is not { } gap) return true;
            var want = MathF.Abs(gap) < CloseEnough ? 0 : Math.Sign(gap);
            if (want != held)
            {
                // Lifting first re-centres the stick, so a turn never drags the ball across the middle.
                if (held != 0) host.TouchUp(StickFinger);
                else host.TouchDown(StickFinger, stick + new Vector2(want * StickReach, 0f));
                held = held != 0 ? 0 : want;
            }
            return false;
        }, maxFrames);
        host.TouchUp(AttackFinger);
        host.TouchUp(StickFinger);
        if (skillHeld) host.TouchUp(SkillFinger);
        host.RunFrames(1);
        return done;
    }

    public Vector2 ScreenOf(GameObject button) =>
        World.Services.Get<UiScreen>().CanvasToScreen(button.GetComponent<RectTransform>()!.CanvasBounds.Center);
}
