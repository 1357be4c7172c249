using System.Numerics;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.Runes;
using Game.Battle.Receivers;
using Game.Data;
using static Game.Battle.Hero.SkillRows;
using Clips = Game.Battle.Hero.SkillStateNames;

namespace Game.Battle.Hero;

/// <summary>The skills' operations that buttons, punches, pets and bullets call: releases, and the objects made.</summary>
public sealed partial class MainManager
{
    public const string RuneNameBaseAttack = "baseattack", RuneNamePowerOfPunch = "주먹의힘", RuneNameHellPunch = "지옥주먹";
    public const string RuneNameBombPunch = "폭탄주먹", RuneNameRiftPunch = "균열주먹";
    public const string tagOfBox = "box", tagOfDoor = "door";
    public const int ToxicPuffCount = 10;
    private const int GamegiDraws = 6;

    /// <summary>Releases the charging one punch: its hit's power is the seconds held plus 1.</summary>
    public void OnepunKeyup()
    {
        if (_routineOnepun is not { IsRunning: true }) return;
        _routineOnepun.Stop();
        _routineOnepun = null;
        var reinforced = IsReinforced(SkillRows.Onepun);
        var hit = reinforced ? onepun2 : onepun;
        if (hit is not null) hit.etc_rate = (float)(Time.Time - onepunTime) + 1f;
        anim.Play(reinforced ? Clips.Onepun2End : Clips.OnepunEnd);
        if (!IsLearned(SkillRows.Tornado) || !RuneReader.Roll(Links.Random, 1, Damage.SkillRow.Id(SkillRows.Onepun))) return;
        if (tornadoStart() is { } tornado) tornado.Transform.Position = Forward(1f);
    }

    /// <summary>Ends the wheel; without a running wheel only the flag changes.</summary>
    public void WheelKeyUp()
    {
        isWheeling = false;
        if (_routineWheel is not { IsRunning: true }) return;
        _routineWheel.Stop();
        _routineWheel = null;
        if (!IsReinforced(Wheel))
        {
            anim.Play(Clips.WheelEnd);
            return;
        }
        anim.Play(Clips.Wheel2End);
        CharScaleTo(1f, WheelScaleSeconds);
    }

    /// <summary>The skill pet's action: one of six effects at random, only when its skill is learned (no second draw).</summary>
    public void GamegiAction()
    {
        switch (Links.Random.Range(0, GamegiDraws))
        {
            case 0 when IsLearned(SkillRows.Boom):
                StartRoutine(IGenBoom(1f));
                break;
            case 1 when IsLearned(PoisonCloud):
                StartPosionCloud();
                break;
            case 2 when IsLearned(SkillRows.DeathMark):
                MarkTargets(tagOfBox, static (_, _) => true);
                MarkTargets(tagOfDoor, static (_, _) => true);
                break;
            case 3 when IsLearned(SkillRows.Rift):
                MakeRift(1f);
                break;
            case 4 when IsLearned(SkillRows.Tornado):
                tornadoStart();
                break;
            case 5 when IsLearned(Blackhole):
                StartRoutine(IBlackhole());
                break;
        }
    }

    /// <summary>A rift at the hero's x and the template's own height, playing "rift", its hits at the given power.</summary>
    public void MakeRift(float runeEff)
    {
        var rift = Objects?.MakeAtX(IsReinforced(SkillRows.Rift) ? SkillObjectKind.Rift2 : SkillObjectKind.Rift, charactor.Position.X);
        rift?.GetComponent<Engine.Animation.Animator>()?.Play(Clips.Rift);
        SetPower(rift, runeEff);
    }

    /// <summary>A tornado at the hero; the caller may move it.</summary>
    public GameObject? tornadoStart() =>
        MakeObject(IsReinforced(SkillRows.Tornado) ? SkillObjectKind.Tornado2 : SkillObjectKind.Tornado, charactor.Position);

    public void StartPosionCloud() => MakeObject(CloudKind, charactor.Position);

    /// <summary>The toxic bullet's cloud: at the hero, ten puffs at once, its hits also named for the iron boom.</summary>
    public void StartPosionCloudByBullet(float etcRate)
    {
        if (MakeObject(CloudKind, charactor.Position) is { } cloud)
            Objects?.StartPoisonPuffs(cloud, ToxicPuffCount, Damage.SkillRow.Id(IronBoom), etcRate);
    }

    public void StartHellhound_rune(float runeEff) =>
        SetPower(MakeObject(IsReinforced(HellHound) ? SkillObjectKind.HellHound2 : SkillObjectKind.HellHound, charactor.Position), runeEff);

    /// <summary>The base-attack rune's fire at the body, at its scale.</summary>
    public void fireStart(float etcEff)
    {
        var made = MakeObject(IsReinforced(DownAttack) ? SkillObjectKind.Fire2 : SkillObjectKind.Fire, charactor.Position);
        if (made is null) return;
        made.Transform.LocalScale = charactor.LocalScale;
        SetPower(made, etcEff);
    }

    public void MakeFlag()
    {
        if (MakeObject(SkillObjectKind.Flag, charactor.Position) is { } flag) flag.GetComponent<Engine.Animation.Animator>()?.Play(Clips.FlagDown);
    }

    /// <summary>One punch of the normal attack: the body steps forward, then the punch runes roll, each its own draw.</summary>
    public void Step()
    {
        StepForward(StepDistance);
        var random = Links.Random;
        var p = RuneReader.Eff(3, RuneNamePowerOfPunch);
        if (IsLearned(DownAttack) && RuneReader.Roll(random, 1, RuneNameBaseAttack)) fireStart(p);
        if (InDeck(HellHound) && RuneReader.Roll(random, 1, RuneNameHellPunch)) StartHellhound_rune(p);
        if (InDeck(SkillRows.Boom) && RuneReader.Roll(random, 1, RuneNameBombPunch)) StartRoutine(IGenBoom(p));
        if (InDeck(SkillRows.Rift) && RuneReader.Roll(random, 1, RuneNameRiftPunch)) MakeRift(p);
    }

    private static SkillObjectKind CloudKind => IsReinforced(PoisonCloud) ? SkillObjectKind.PoisonCloud2 : SkillObjectKind.PoisonCloud;

    private static bool InDeck(int row) => IsLearned(row) && DataSkill.GetAt(row).usedIndex[DeckManager.deckIndex] != -1;

    /// <summary>The body's position moved forward (the way it faces, at its size) by the distance.</summary>
    private Vector2 Forward(float distance) => charactor.Position - new Vector2(distance * charactor.LocalScale.X, 0f);

    private void MarkTargets(string tag, Func<float, float, bool> ahead)
    {
        _targets.Clear();
        World.FindObjectsWithTag(tag, _targets);
        var heroX = charactor.Position.X;
        foreach (var target in _targets)
            if (ahead(target.Transform.Position.X, heroX)) target.GetComponent<Damaged>()?.CreateDeathMark();
        _targets.Clear();
    }

    private readonly List<GameObject> _targets = new();
}
