using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Items;
using Game.Battle.Damage;
using Game.Battle.Pets;

namespace Game.Scenes;

/// <summary>
/// The pet switch of a play field with one object per pet kind in table order (boxer, skill pet, eater, two idle
/// pets), each drawn from the pet frames and animated by its own clips. The eater walks on a solid body that meets
/// only the floor and side walls; a wider sensing shape meets the boxes and the side walls.
/// </summary>
public static class PetTemplates
{
    /// <summary>The eater's solid body: it stands on the floor (<see cref="StageArena.WallLayer"/>) and side walls.</summary>
    public const int PetLayer = 12;

    /// <summary>The eater's sense: it meets boxes (layer 0) and the side walls where it turns.</summary>
    public const int PetSenseLayer = 13;

    public const string StateIdle = "idle", StateWalk = "walk";
    private const string Figure = "Figure", Punch = "Punch";
    private const float BodyWidth = 0.8f, BodyHeight = 0.9f, SenseReach = 0.15f;

    // The frames are painted a unit square; a pet in play stands about as high as the hero's chest.
    private const float FigureScale = 1.6f;

    /// <summary>Builds the pets and their switch, which shows the current deck's pet at once.</summary>
    public static PetIngameManager Build(World world, GameArt art)
    {
        MeetOnly(world, PetLayer, StageArena.WallLayer, Pet_Muckbo.TurnLayer);
        MeetOnly(world, PetSenseLayer, 0, Pet_Muckbo.TurnLayer);
        var frames = art.Get(SpriteSetNames.petSprites);
        var pets = new GameObject[ArtKinds.PetKinds];
        pets[0] = Boxer(world, frames);
        pets[1] = Pet<Pet_Gamegi>(world, frames, 1, Caster(frames));
        pets[2] = Eater(world, frames);
        pets[3] = Pet<Pet_Plant>(world, frames, 3, Idler(frames, 3));
        pets[4] = Pet<Pet_Woolbo>(world, frames, 4, Idler(frames, 4));
        return world.CreateObject(nameof(PetIngameManager)).AddComponent(new PetIngameManager { petObjs = pets });
    }

    private static void MeetOnly(World world, int layer, params int[] others)
    {
        var layers = PhysicsWorld.Of(world).Layers;
        for (var other = 0; other < LayerCollisionMatrix.LayerCount; other++) layers.SetCollides(layer, other, others.Contains(other));
    }

    // The pet's object with its drawn figure, standing still until play turns its clips on.
    private static GameObject Shell(World world, string name, IReadOnlyList<Sprite> frames, int kind)
    {
        var pet = world.CreateObject(name);
        var figure = world.CreateObject(Figure, pet.Transform);
        figure.Transform.LocalScale = new Vector2(FigureScale, FigureScale);
        figure.AddComponent(new SpriteRenderer { Sprite = frames[kind * PetPainter.FramesPerPet + PetPainter.Idle], SortingOrder = 11 });
        return pet;
    }

    private static GameObject Pet<T>(World world, IReadOnlyList<Sprite> frames, int kind, AnimatorController clips) where T : PetAction, new()
    {
        var pet = Shell(world, typeof(T).Name, frames, kind);
        pet.AddComponent(new Animator { Controller = clips });
        pet.AddComponent<T>();
        return pet;
    }

    // The dash clip's punch hits like the hero's normal attack while it is switched on.
    private static GameObject Boxer(World world, IReadOnlyList<Sprite> frames)
    {
        var pet = Shell(world, nameof(Pet_Bocksu), frames, 0);
        var punch = world.CreateObject(Punch, pet.Transform);
        punch.Transform.LocalPosition = new Vector2(-0.8f, 0.6f);
        punch.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f), IsTrigger = true }).Enabled = false;
        punch.AddComponent<Attack>();
        pet.AddComponent(new Animator { Controller = BoxerClips(frames) });
        pet.AddComponent<Pet_Bocksu>();
        return pet;
    }

    private static GameObject Eater(World world, IReadOnlyList<Sprite> frames)
    {
        var pet = Shell(world, nameof(Pet_Muckbo), frames, 2);
        pet.Layer = PetLayer;
        pet.AddComponent(new Rigidbody2D { FreezeRotation = true });
        pet.AddComponent(new BoxCollider2D { Size = new Vector2(BodyWidth, BodyHeight), Offset = new Vector2(0f, BodyHeight / 2f), Friction = 0f });
        pet.AddComponent(new Animator { Controller = EaterClips(frames) });
        var eater = pet.AddComponent<Pet_Muckbo>();
        var sense = world.CreateObject("Sense", pet.Transform);
        sense.Layer = PetSenseLayer;
        sense.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(BodyWidth + 2f * SenseReach, BodyHeight), Offset = new Vector2(0f, BodyHeight / 2f), IsTrigger = true,
        });
        sense.AddComponent(new TriggerRelay { target = eater });
        return pet;
    }

    private static AnimatorController BoxerClips(IReadOnlyList<Sprite> frames)
    {
        var dash = new AnimationClip(Pet_Bocksu.AnimDash, 0.5f)
            .Add(Frames(frames, 0, (0f, PetPainter.Act), (0.4f, PetPainter.Idle)))
            .Add(Squash([(0f, new(1f, 1f)), (0.12f, new(1.15f, 0.8f)), (0.2f, new(0.9f, 1.1f)), (0.4f, new(1f, 1f))]))
            .Add(Bob([(0f, 0f), (0.15f, 0f), (0.22f, 0.4f), (0.35f, 0f)]))
            .Add(AnimationEvent.Call(0.15f, nameof(Pet_Bocksu.Dash)))
            .Add(new SwitchCurve(Punch, [new(0f, false), new(0.15f, true), new(0.35f, false)]));
        return new AnimatorController("petBoxer")
            .AddState(StateIdle, Idle(frames, 0).Add(new SwitchCurve(Punch, [new(0f, false)])))
            .AddState(Pet_Bocksu.AnimDash, dash)
            .AddTransition(AnimatorTransition.AtEnd(Pet_Bocksu.AnimDash, StateIdle));
    }

    private static AnimatorController Caster(IReadOnlyList<Sprite> frames)
    {
        var action = new AnimationClip(Pet_Gamegi.AnimAction, 0.8f)
            .Add(Frames(frames, 1, (0f, PetPainter.Act), (0.7f, PetPainter.Idle)))
            .Add(Bob([(0f, 0f), (0.3f, 0.35f), (0.6f, 0f)]))
            .Add(Squash([(0f, new(1f, 1f)), (0.3f, new(1.1f, 1.1f)), (0.6f, new(1f, 1f))]))
            .Add(AnimationEvent.Call(0.3f, nameof(Pet_Gamegi.RandomAction)));
        return new AnimatorController("petCaster")
            .AddState(StateIdle, Idle(frames, 1))
            .AddState(Pet_Gamegi.AnimAction, action)
            .AddTransition(AnimatorTransition.AtEnd(Pet_Gamegi.AnimAction, StateIdle));
    }

    // Stands until play starts, then walks; the bite stops it and its end lets it walk on.
    private static AnimatorController EaterClips(IReadOnlyList<Sprite> frames)
    {
        var walk = new AnimationClip(StateWalk, 0.4f, loop: true)
            .Add(Frames(frames, 2, (0f, PetPainter.Idle), (0.2f, PetPainter.Blink)))
            .Add(Bob([(0f, 0f), (0.1f, 0.08f), (0.2f, 0f), (0.3f, 0.08f), (0.4f, 0f)]))
            .Add(Squash([(0f, new(1f, 1f))]));
        var eat = new AnimationClip(Pet_Muckbo.TriggerEat, 0.6f)
            .Add(Frames(frames, 2, (0f, PetPainter.Act), (0.15f, PetPainter.Idle), (0.3f, PetPainter.Act), (0.45f, PetPainter.Idle)))
            .Add(Squash([(0f, new(1f, 1f)), (0.15f, new(1.2f, 0.85f)), (0.3f, new(1f, 1f)), (0.45f, new(1.2f, 0.85f)), (0.6f, new(1f, 1f))]))
            .Add(AnimationEvent.Call(0.55f, nameof(Pet_Muckbo.EatEnd)));
        return new AnimatorController("petEater")
            .AddParameter(Pet_Muckbo.TriggerStart, AnimatorParameterType.Trigger)
            .AddParameter(Pet_Muckbo.TriggerEat, AnimatorParameterType.Trigger)
            .AddState(StateIdle, Idle(frames, 2))
            .AddState(StateWalk, walk)
            .AddState(Pet_Muckbo.TriggerEat, eat)
            .AddTransition(AnimatorTransition.When(StateIdle, StateWalk, AnimatorCondition.Trigger(Pet_Muckbo.TriggerStart)))
            .AddTransition(AnimatorTransition.When(null, Pet_Muckbo.TriggerEat, AnimatorCondition.Trigger(Pet_Muckbo.TriggerEat)))
            .AddTransition(AnimatorTransition.AtEnd(Pet_Muckbo.TriggerEat, StateWalk));
    }

    // The idle pets also cheer now and then.
    private static AnimatorController Idler(IReadOnlyList<Sprite> frames, int kind)
    {
        var idle = new AnimationClip(StateIdle, 3.2f, loop: true)
            .Add(Frames(frames, kind, (0f, PetPainter.Idle), (1.4f, PetPainter.Blink), (1.55f, PetPainter.Idle), (2.4f, PetPainter.Act), (3f, PetPainter.Idle)))
            .Add(Bob([(0f, 0f), (0.8f, 0.06f), (1.6f, 0f), (2.4f, 0f), (2.6f, 0.25f), (2.8f, 0f), (3.2f, 0f)]))
            .Add(Squash([(0f, new(1f, 1f)), (2.4f, new(1f, 1f)), (2.5f, new(1.1f, 0.9f)), (2.6f, new(0.95f, 1.08f)), (2.8f, new(1f, 1f))]));
        return new AnimatorController("petIdle" + kind).AddState(StateIdle, idle);
    }

    // Breathing, with a blink at the end of each loop.
    private static AnimationClip Idle(IReadOnlyList<Sprite> frames, int kind) =>
        new AnimationClip(StateIdle, 2.4f, loop: true)
            .Add(Frames(frames, kind, (0f, PetPainter.Idle), (2.2f, PetPainter.Blink)))
            .Add(Squash([(0f, new(1f, 1f)), (1.2f, new(1.04f, 0.96f)), (2.4f, new(1f, 1f))]))
            .Add(Bob([(0f, 0f)]));

    private static SpriteCurve Frames(IReadOnlyList<Sprite> frames, int kind, params (float At, int Pose)[] keys) =>
        new(Figure, keys.Select(k => new Keyframe<Sprite>(k.At, frames[kind * PetPainter.FramesPerPet + k.Pose])));

    private static ScaleCurve Squash((float At, Vector2 Scale)[] keys) =>
        new(Figure, keys.Select(k => new Keyframe<Vector2>(k.At, k.Scale * FigureScale)));

    private static PositionCurve Bob((float At, float Lift)[] keys) =>
        new(Figure, keys.Select(k => new Keyframe<Vector2>(k.At, new Vector2(0f, k.Lift))));
}
