/*
 * Holds one prefab per skill-object kind, filled once in the constructor and looked up when
 * something asks for an object. Creation registers the component in BattleLinks, and battle code
 * reaches it there through ISkillObjects. Make and MakeAtX build from the dictionary, while
 * ShootIronBullet goes through IronBulletPool with its own prefab array. A request that finds no
 * template or bullet logs a warning and makes nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.SkillObjects;

namespace Game.Scenes;

/// <summary>
/// The scene's maker of skill objects: a painted template per kind with the hit of its skill, made where the hero
/// asks. Tornadoes, fire patches, flags, clouds, hounds and devils carry their own behaviour and end; iron bullets come
/// from their run-long queues; the rest are removed after their time.
/// </summary>
public sealed class SkillObjectTemplates : Component, ISkillObjects
{
    private const float FirePatchSeconds = 2f;
    private const int PuffCount = 5;
    private const float PuffScaleMin = 0.8f, PuffScaleMax = 1.25f;
    /// <summary>
    /// Y is the height MakeAtX uses for the kind; Make ignores it and takes the caller's full
    /// position.
    /// </summary>
    private readonly Dictionary<SkillObjectKind, (Prefab Template, float Y)> _templates = new();
    private readonly Prefab[] _bullets;

    public SkillObjectTemplates(GameArt art)
    {
        // Sprites are picked by casting SkillEffect to an index, so the sprite set must keep the
        // order of that enum.
        var looks = art.Get(SpriteSetNames.skillEffectSprites);
        // Removed after its time, unless its behaviour ends it first.
        void Kind(SkillObjectKind kind, SkillEffect look, int row, float size, float seconds, float y = 0f, bool falls = false, Func<Component>? with = null) =>
            _templates[kind] = (Template(kind.ToString(), looks[(int)look], row, size, o =>
            {
                // A factory and not a component, so that objects made from one template do not
                // share an instance.
                if (with is not null) o.AddComponent(with());
                o.AddComponent(new LifeTimer { seconds = seconds });
            }, falls), y);
        // Objects that end themselves.
        void Own<T>(SkillObjectKind kind, SkillEffect look, int row, float size) where T : Component, new() =>
            _templates[kind] = (Template(kind.ToString(), looks[(int)look], row, size, o => o.AddComponent<T>()), 0f);
        // The y of 2.5 counts only through MakeAtX: asked for x = 3, the black hole appears at (3,
        // 2.5).
        Kind(SkillObjectKind.Blackhole, SkillEffect.Blackhole, SkillRows.Blackhole, 2.5f, 8.5f, y: 2.5f, with: () => new Blackhole());
        Kind(SkillObjectKind.Blackhole2, SkillEffect.Blackhole, SkillRows.Blackhole, 3.5f, 8.5f, y: 2.5f, with: () => new Blackhole());
        // Falling gives the bomb a dynamic body with gravity 1; the kinds that do not fall get a
        // kinematic body with gravity 0.
        Kind(SkillObjectKind.Boom, SkillEffect.Bomb, SkillRows.Boom, 0.8f, 3f, falls: true, with: () => new Boom());
        Kind(SkillObjectKind.Boom2, SkillEffect.Bomb, SkillRows.Boom, 1.1f, 3f, falls: true, with: () => new Boom { reinforced = true });
        _templates[SkillObjectKind.Tornado] = (Twister(nameof(SkillObjectKind.Tornado), looks[(int)SkillEffect.Tornado], 2f), 0f);
        _templates[SkillObjectKind.Tornado2] = (Twister(nameof(SkillObjectKind.Tornado2), looks[(int)SkillEffect.Tornado], 2.8f), 0f);
        _templates[SkillObjectKind.PoisonCloud] = (Cloud(nameof(SkillObjectKind.PoisonCloud), looks[(int)SkillEffect.Cloud], 1.2f, 1.2f), 0f);
        _templates[SkillObjectKind.PoisonCloud2] = (Cloud(nameof(SkillObjectKind.PoisonCloud2), looks[(int)SkillEffect.Cloud], 1.6f, 1.8f), 0f);
        _templates[SkillObjectKind.HellHound] = (SkillCreatureTemplates.HellHound(nameof(SkillObjectKind.HellHound), looks, 1.5f), 0f);
        _templates[SkillObjectKind.HellHound2] = (SkillCreatureTemplates.HellHound(nameof(SkillObjectKind.HellHound2), looks, 2f), 0f);
        // Row -1 means no skill: Template then adds no hit to the flag.
        Own<Flag>(SkillObjectKind.Flag, SkillEffect.Flag, -1, 1.5f);
        Kind(SkillObjectKind.FireWalkUnit, SkillEffect.FireTrail, SkillRows.FireWalk, 0.8f, FirePatchSeconds, with: () => new FireUnit());
        Kind(SkillObjectKind.FireWalkUnit2, SkillEffect.FireTrail, SkillRows.FireWalk, 1.1f, FirePatchSeconds, with: () => new FireUnit());
        Kind(SkillObjectKind.MoneyBoom, SkillEffect.MoneyBoom, SkillRows.MoneyPower, 3f, 1f);
        _templates[SkillObjectKind.MoneyDevil] = (SkillCreatureTemplates.MoneyDevil(looks, 1f), 0f);
        // Writes straight into the same dictionary by key, so a kind added there would replace an
        // entry set above.
        SkillEffectTemplates.AddTo(_templates, looks);
        _bullets = IronBulletTemplates.Create(looks);
    }

    /// <summary>
    /// Publishes this maker for its world; until this has run, BattleLinks does not lead to it.
    /// </summary>
    protected override void OnCreated() => BattleLinks.Of(World).SkillObjects = this;

    /// <summary>
    /// Returns null after a warning when the kind has no template, so callers must handle null.
    /// </summary>
    public GameObject? Make(SkillObjectKind kind, Vector2 position)
    {
        if (!_templates.TryGetValue(kind, out var entry))
        {
            Log.Warning($"No template for the skill object {kind}; none is made.");
            return null;
        }
        var made = World.Instantiate(entry.Template);
        // Set after the build action has run, so a component's constructor or initializer cannot
        // rely on this position.
        made.Transform.Position = position;
        return made;
    }

    /// <summary>
    /// An unknown kind falls back to height 0 here only to reach Make, which logs the warning and
    /// returns null.
    /// </summary>
    public GameObject? MakeAtX(SkillObjectKind kind, float x) =>
        Make(kind, new Vector2(x, _templates.TryGetValue(kind, out var entry) ? entry.Y : 0f));

    public void ShootIronBullet(int bulletIndex, Vector2 muzzle, float direction, float speedFactor, float etcEff)
    {
        // PopBullet gives null when it has no bullet for the index; the shot is then dropped with
        // a warning and nothing is thrown.
        if (IronBulletPool.Create(World, _bullets).PopBullet(bulletIndex) is not { } bullet)
        {
            Log.Warning($"No iron bullet of kind {bulletIndex}; none is shot.");
            return;
        }
        // Written on every shot and before the launch: bullets come out of a queue, so the rate
        // must be this shot's own. A bullet without an AttackMulti is still shot.
        if (bullet.GetAttackMulti() is { } hit) hit.etc_rate = etcEff;
        bullet.InitBulletAndShoot(muzzle, direction, speedFactor, etcEff);
    }

    /// <summary>
    /// Does nothing when the object has no PosionCloud, so passing another kind of skill object is
    /// harmless.
    /// </summary>
    public void StartPoisonPuffs(GameObject cloud, int puffCount, string extraSkillName, float etcRate) =>
        cloud.GetComponent<PosionCloud>()?.StartPoisionCloud(puffCount, extraSkillName, etcRate);

    // Hidden puffs, each with its own hit, shown one after another around the cloud, each turned and sized afresh.
    private static Prefab Cloud(string name, Sprite look, float puffSize, float radius) => new(name, o =>
    {
        // Read when a cloud is built, not when the template is, so it follows the skill table as
        // loaded at that moment.
        var id = SkillObjectPainting.Id(SkillRows.PoisonCloud);
        for (var i = 0; i < PuffCount; i++)
        {
            var puff = o.World.CreateObject($"puff{i}", o.Transform);
            SkillObjectPainting.Painted(puff, look, puffSize, falls: false);
            var hit = puff.AddComponent(new AttackMulti { skillname = id });
            // The id goes into the list as well as into skillname, since an AttackMulti carries
            // several skill names.
            hit.skillNames.Add(id);
            puff.AddComponent(new RandomPositionAround { radius = radius });
            puff.AddComponent<RandomRotationAround>();
            puff.AddComponent(new RandomScaleAround { minScale = PuffScaleMin, maxScale = PuffScaleMax });
            puff.AddComponent<CloudUnit>();
            // Hidden only once its components are on; PosionCloud is added after the loop, when
            // all five puffs exist as children.
            puff.SetActive(false);
        }
        o.AddComponent<PosionCloud>();
    });

    private static Prefab Twister(string name, Sprite look, float size) => new(name, o =>
    {
        // The look sits on a child, so it can change size while the trigger on the root keeps its
        // own.
        SkillObjectPainting.PaintedApart(o, look, size);
        o.AddComponent(SkillObjectPainting.HitOf(SkillRows.Tornado));
        o.AddComponent<Tornado>();
    });

    /// <summary>
    /// The order is look and body, then hit, then ending, so an ending can count on the collider,
    /// the renderer and any hit being there.
    /// </summary>
    private static Prefab Template(string name, Sprite look, int row, float size, Action<GameObject> ending, bool falls = false) => new(name, o =>
    {
        SkillObjectPainting.Painted(o, look, size, falls);
        // Tests only for the "no skill" mark. A row beyond the end of the skill table still adds a
        // hit, with an empty skill id.
        if (row >= 0) o.AddComponent(SkillObjectPainting.HitOf(row));
        ending(o);
    });
}
