/*
 * Ties Build to the ClanAttack scene name and assembles the raid when the scene registry runs it.
 * StageArena creates the arena together with its ClanattackManager, and the rest of Build hands
 * that manager the boss, the item templates, the gauge and the labels it works with. The order
 * matters where one step uses the result of another: the mode comes before its fields, and the
 * fail panel before the label placed on it. The animator controller is static and shared between
 * builds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Art;
using Game.Battle.ClanRaid;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>"ClanAttack": the two-screen raid arena with its boss, the clock, the running total and the multiplier.</summary>
public static class ClanAttackScene
{
    /// <summary>
    /// The update state enlarges the label to 1.6 times its size and brings it back to normal over
    /// 0.4 seconds. Its name comes from ClanattackManager.AnimTextUpdate, so both sides use one
    /// constant.
    /// </summary>
    private static readonly AnimatorController MultiplierClips = new AnimatorController("multiplier")
        .AddState("idle", new AnimationClip("idle", 0.1f))
        .AddState(ClanattackManager.AnimTextUpdate, new AnimationClip(ClanattackManager.AnimTextUpdate, 0.4f)
            .Add(new ScaleCurve("", [new(0f, new Vector2(1.6f)), new(0.4f, Vector2.One)])));

    public static void Register(World world) => world.Scenes.Register(SceneNames.ClanAttack, Build);

    public static void Build(World world)
    {
        var root = StageArena.Build<ClanattackManager>(world, out var mode, screens: 3);
        var art = ArtOf(world);
        mode.clanBlock = ClanRaidTemplates.Boss(art);
        mode.itemObjList = ClanRaidTemplates.Items(art);
        ClanRaidTemplates.KeepItemsForHero(PhysicsWorld.Of(world));
        mode.timeGage = StageArena.TopGauge(root, "TimeGage");
        mode.counttext = Text(root, "CountDown", new(0.45f, 0.8f), new(0.55f, 0.92f), 44f, ArtPalette.Ink)
            .GameObject.AddComponent<CountDownText>();
        mode.totalDamageText = Text(root, "TotalDamage", new(0.01f, 0.8f), new(0.4f, 0.89f), 40f, ArtPalette.RedDark);
        mode.totalDamageText.Alignment = TextAnchor.MiddleLeft;
        var multiplier = Text(root, "BaseAttack", new(0.68f, 0.8f), new(0.92f, 0.89f), 32f, ArtPalette.GoldDark);
        mode.baseAttackDamageText = multiplier;
        mode.baseAttackTextAnim = multiplier.GameObject.AddComponent(new Animator { Controller = MultiplierClips });
        // The returned panel is the parent of the end total below, so it has to be built first.
        var fail = PlayScreens.Build(root, mode, (LocalizeManager.GetString(TextId.PlaceClan), mode.GoClan));
        mode.textTotalDamageAtEnd = Text(fail, "TotalDamageAtEnd", 20, 125, 520, 50, "", 30, TextAnchor.MiddleCenter, ArtPalette.Cream);
    }
}
