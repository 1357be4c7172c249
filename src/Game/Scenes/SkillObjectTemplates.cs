using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Data;

namespace Game.Scenes;

/// <summary>
/// The scene's maker of skill objects: a painted template per kind with the hit of its skill, made where the hero
/// asks. Tornadoes, fire patches and flags carry their own behaviour and end; the rest are removed after their time.
/// </summary>
public sealed class SkillObjectTemplates : Component, ISkillObjects
{
    private const float BulletSpeed = 6f, BulletRise = 3f, BulletGravity = 1.8f, BulletSeconds = 2f, FirePatchSeconds = 2f, HoundSeconds = 3f;
    // The bullet the poison cloud's button fires.
    private const int ToxicBulletIndex = 1, PuffCount = 5;
    private readonly Dictionary<SkillObjectKind, (Prefab Template, float Y)> _templates = new();
    private readonly Prefab _bullet, _toxicBullet;

    public SkillObjectTemplates(GameArt art)
    {
        var looks = art.Get(SpriteSetNames.skillEffectSprites);
        // Removed after its time, unless its behaviour ends it first.
        void Kind(SkillObjectKind kind, SkillEffect look, int row, float size, float seconds, float y = 0f, bool falls = false, Func<Component>? with = null) =>
            _templates[kind] = (Template(kind.ToString(), looks[(int)look], row, size, o =>
            {
                if (with is not null) o.AddComponent(with());
                o.AddComponent(new LifeTimer { seconds = seconds });
            }, falls), y);
        // Objects that end themselves.
        void Own<T>(SkillObjectKind kind, SkillEffect look, int row, float size) where T : Component, new() =>
            _templates[kind] = (Template(kind.ToString(), looks[(int)look], row, size, o => o.AddComponent<T>()), 0f);
        Kind(SkillObjectKind.Blackhole, SkillEffect.Blackhole, SkillRows.Blackhole, 2.5f, 8.5f, y: 2.5f, with: () => new Blackhole());
        Kind(SkillObjectKind.Blackhole2, SkillEffect.Blackhole, SkillRows.Blackhole, 3.5f, 8.5f, y: 2.5f, with: () => new Blackhole());
        Kind(SkillObjectKind.Boom, SkillEffect.Bomb, SkillRows.Boom, 0.8f, 3f, falls: true, with: () => new Boom());
        Kind(SkillObjectKind.Boom2, SkillEffect.Bomb, SkillRows.Boom, 1.1f, 3f, falls: true, with: () => new Boom { reinforced = true });
        Own<Tornado>(SkillObjectKind.Tornado, SkillEffect.Tornado, SkillRows.Tornado, 2f);
        Own<Tornado>(SkillObjectKind.Tornado2, SkillEffect.Tornado, SkillRows.Tornado, 2.8f);
        Kind(SkillObjectKind.Rift, SkillEffect.Rift, SkillRows.Rift, 2f, 1.5f, y: 1f);
        Kind(SkillObjectKind.Rift2, SkillEffect.Rift, SkillRows.Rift, 3f, 1.5f, y: 1.5f);
        _templates[SkillObjectKind.PoisonCloud] = (Cloud(nameof(SkillObjectKind.PoisonCloud), looks[(int)SkillEffect.Cloud], 1.2f, 1.2f), 0f);
        _templates[SkillObjectKind.PoisonCloud2] = (Cloud(nameof(SkillObjectKind.PoisonCloud2), looks[(int)SkillEffect.Cloud], 1.6f, 1.8f), 0f);
        Kind(SkillObjectKind.HellHound, SkillEffect.HellHound, SkillRows.HellHound, 1.5f, HoundSeconds, with: () => new HellHound());
        Kind(SkillObjectKind.HellHound2, SkillEffect.HellHound, SkillRows.HellHound, 2f, HoundSeconds, with: () => new HellHound());
        Kind(SkillObjectKind.Laser2Unit, SkillEffect.LaserColumn, SkillRows.Laser, 1.28f, 1f);
        Own<Flag>(SkillObjectKind.Flag, SkillEffect.Flag, -1, 1.5f);
        Kind(SkillObjectKind.Fire, SkillEffect.Fire, SkillRows.DownAttack, 1f, 1f);
        Kind(SkillObjectKind.Fire2, SkillEffect.Fire, SkillRows.DownAttack, 1.4f, 1f);
        Kind(SkillObjectKind.FireWalkUnit, SkillEffect.FireTrail, SkillRows.FireWalk, 0.8f, FirePatchSeconds, with: () => new FireUnit());
        Kind(SkillObjectKind.FireWalkUnit2, SkillEffect.FireTrail, SkillRows.FireWalk, 1.1f, FirePatchSeconds, with: () => new FireUnit());
        Kind(SkillObjectKind.MoneyBoom, SkillEffect.MoneyBoom, SkillRows.MoneyPower, 3f, 1f);
        Kind(SkillObjectKind.MoneyDevil, SkillEffect.Devil, SkillRows.MoneyPower, 1f, 2f, with: () => new CreateDevil());
        Kind(SkillObjectKind.MoonFragment, SkillEffect.MoonFragment, SkillRows.FaceMoon, 1f, 3f, falls: true);
        Kind(SkillObjectKind.Baldo2Effect, SkillEffect.Slash2, SkillRows.Baldo, 3f, 0.5f);
        _bullet = Bullet(toxic: false);
        _toxicBullet = Bullet(toxic: true);

        Prefab Bullet(bool toxic) => Template(toxic ? "ToxicBullet" : "IronBullet", looks[(int)SkillEffect.IronBullet], SkillRows.IronBoom, 0.4f, o =>
        {
            o.AddComponent(new IronBullet { toxic = toxic });
            o.AddComponent(new LifeTimer { seconds = BulletSeconds });
        }, falls: true);
    }

    protected override void OnCreated() => BattleLinks.Of(World).SkillObjects = this;

    public GameObject? Make(SkillObjectKind kind, Vector2 position)
    {
        if (!_templates.TryGetValue(kind, out var entry))
        {
            Log.Warning($"No template for the skill object {kind}; none is made.");
            return null;
        }
        var made = World.Instantiate(entry.Template);
        made.Transform.Position = position;
        return made;
    }

    public GameObject? MakeAtX(SkillObjectKind kind, float x) =>
        Make(kind, new Vector2(x, _templates.TryGetValue(kind, out var entry) ? entry.Y : 0f));

    public void ShootIronBullet(int bulletIndex, Vector2 muzzle, float direction, float speedFactor, float etcEff)
    {
        var bullet = World.Instantiate(bulletIndex == ToxicBulletIndex ? _toxicBullet : _bullet);
        bullet.Transform.Position = muzzle;
        bullet.GetComponent<Attack>()!.etc_rate = etcEff;
        var body = bullet.GetComponent<Rigidbody2D>()!;
        body.GravityScale = BulletGravity;
        body.Velocity = new Vector2(direction * BulletSpeed * speedFactor, BulletRise);
    }

    public void StartPoisonPuffs(GameObject cloud, int puffCount, string extraSkillName, float etcRate) =>
        cloud.GetComponent<PosionCloud>()?.StartPoisionCloud(puffCount, extraSkillName, etcRate);

    // Hidden puffs, each with its own hit, shown one after another around the cloud.
    private static Prefab Cloud(string name, Sprite look, float puffSize, float radius) => new(name, o =>
    {
        var id = DataSkill.Count > SkillRows.PoisonCloud ? DataSkill.GetAt(SkillRows.PoisonCloud).id : "";
        for (var i = 0; i < PuffCount; i++)
        {
            var puff = o.World.CreateObject($"puff{i}", o.Transform);
            Painted(puff, look, puffSize, falls: false);
            var hit = puff.AddComponent(new AttackMulti { skillname = id });
            hit.skillNames.Add(id);
            puff.AddComponent(new RandomPositionAround { radius = radius });
            puff.AddComponent<CloudUnit>();
            puff.SetActive(false);
        }
        o.AddComponent<PosionCloud>();
    });

    private static Prefab Template(string name, Sprite look, int row, float size, Action<GameObject> ending, bool falls = false) => new(name, o =>
    {
        Painted(o, look, size, falls);
        if (row >= 0) o.AddComponent(HitOf(row));
        ending(o);
    });

    // The money power's hits add the percent bought with coins.
    private static Attack HitOf(int row)
    {
        var id = DataSkill.Count > row ? DataSkill.GetAt(row).id : "";
        return row == SkillRows.MoneyPower ? new MoneyPowerAttack { skillname = id } : new Attack { skillname = id };
    }

    // The look at its size, with a trigger the size of the look.
    private static void Painted(GameObject o, Sprite look, float size, bool falls)
    {
        var scale = size / (SkillEffectPainter.Cell / SheetPainting.PixelsPerUnit);
        o.Transform.LocalScale = new Vector2(scale, scale);
        o.AddComponent(new SpriteRenderer { Sprite = look, SortingOrder = 16 });
        o.AddComponent(new Rigidbody2D { BodyType = falls ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic, GravityScale = falls ? 1f : 0f });
        o.AddComponent(new BoxCollider2D { Size = new Vector2(SkillEffectPainter.Cell / SheetPainting.PixelsPerUnit), IsTrigger = true });
    }
}
