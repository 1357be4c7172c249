using Engine.Core;
using Engine.Randomness;

namespace Game.Battle.Links;

/// <summary>
/// The world's meeting point between the battle objects and the hero, modes and skill objects they read.
/// Each party registers itself when created; a registered component that has been destroyed reads as absent.
/// </summary>
public sealed class BattleLinks
{
    private readonly IBoxCounter?[] _counters = new IBoxCounter?[4];
    private IPlayMode? _mode;
    private IChallengeMode? _challenge;
    private ITrainingMeter? _training;
    private IDoorGauge? _door;
    private IBattleHero? _hero;
    private ISkillObjectCensus? _census;
    private IClanBonus? _clan;
    private IClanRaid? _raid;
    private ISkillObjects? _skillObjects;
    private IWalledArea? _autoArea;

    private BattleLinks(IRandomDraws random) => Random = random;

    /// <summary>The links of a world, made on first use with draws from the world's random source (seed 0 when none is set).</summary>
    public static BattleLinks Of(World world)
    {
        if (world.Services.TryGet<BattleLinks>(out var links)) return links;
        if (!world.Services.TryGet<RandomSource>(out var source))
        {
            source = new RandomSource(0);
            world.Services.Set(source);
        }
        links = new BattleLinks(new RandomSourceDraws(source));
        world.Services.Set(links);
        return links;
    }

    public IRandomDraws Random { get; set; }

    /// <summary>The running mode (the one registered last).</summary>
    public IPlayMode? Mode { get => Live(_mode); set => _mode = value; }

    public IChallengeMode? Challenge { get => Live(_challenge); set => _challenge = value; }

    public ITrainingMeter? Training { get => Live(_training); set => _training = value; }

    public IDoorGauge? Door { get => Live(_door); set => _door = value; }

    public IBattleHero? Hero { get => Live(_hero); set => _hero = value; }

    public ISkillObjectCensus? Census { get => Live(_census); set => _census = value; }

    public IClanBonus? Clan { get => Live(_clan); set => _clan = value; }

    public IClanRaid? Raid { get => Live(_raid); set => _raid = value; }

    /// <summary>The scene's maker of skill objects; without one the skills make none.</summary>
    public ISkillObjects? SkillObjects { get => Live(_skillObjects); set => _skillObjects = value; }

    /// <summary>The lobby's idle auto-play area, whose walls stand in for a mode's when none runs.</summary>
    public IWalledArea? AutoArea { get => Live(_autoArea); set => _autoArea = value; }

    /// <summary>The running mode's walls, else the idle auto-play area's; false when neither has them.</summary>
    public bool TryGetWalls(out float left, out float right)
    {
        if (Mode is { } mode) return mode.TryGetWalls(out left, out right);
        if (AutoArea is { } area) return area.TryGetWalls(out left, out right);
        (left, right) = (0f, 0f);
        return false;
    }

    public void SetCounter(BoxCounterRank rank, IBoxCounter? counter) => _counters[(int)rank] = counter;

    /// <summary>The first live counter in rank order, or null.</summary>
    public IBoxCounter? FirstCounter()
    {
        foreach (var counter in _counters)
            if (Live(counter) is { } live) return live;
        return null;
    }

    private static T? Live<T>(T? link) where T : class =>
        link is Component { IsAlive: false } or Component { GameObject.IsAlive: false } ? null : link;
}
