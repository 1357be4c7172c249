using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Battle.Pools;
using Game.Battle.Targets;
using Game.Core;

namespace Game.Battle;

/// <summary>
/// The scene's registry of shared assets, holding references only: the number glyph sets and picture packs of the
/// run's <see cref="GameArt"/>, the shipped text tables and the pooled-object templates. A scene that needs it
/// carries its own and registers it before any reader runs; a copy added while another lives destroys itself.
/// </summary>
public sealed class ResourceManager(GameArt art) : SingletonComponent<ResourceManager>
{
    public IReadOnlyList<Sprite> whiteNumberSprites1 => art.Get(SpriteSetNames.whiteNumberSprites1);
    public IReadOnlyList<Sprite> whiteNumberSprites2 => art.Get(SpriteSetNames.whiteNumberSprites2);
    public IReadOnlyList<Sprite> whiteNumberSprites3 => art.Get(SpriteSetNames.whiteNumberSprites3);
    public IReadOnlyList<Sprite> redNumberSprites1 => art.Get(SpriteSetNames.redNumberSprites1);
    public IReadOnlyList<Sprite> redNumberSprites2 => art.Get(SpriteSetNames.redNumberSprites2);
    public IReadOnlyList<Sprite> redNumberSprites3 => art.Get(SpriteSetNames.redNumberSprites3);

    // The packs are read through the art so a scene still paints only the sets it uses.
    public IReadOnlyList<Sprite> boxPack => art.Get(SpriteSetNames.boxPack);
    public IReadOnlyList<Sprite> capePack => art.Get(SpriteSetNames.capePack);
    public IReadOnlyList<Sprite> glovePack => art.Get(SpriteSetNames.glovePack);
    public IReadOnlyList<Sprite> maskPack => art.Get(SpriteSetNames.maskPack);
    public IReadOnlyList<Sprite> packagepack => art.Get(SpriteSetNames.packagepack);
    public IReadOnlyList<Sprite> petPack => art.Get(SpriteSetNames.petPack);
    public IReadOnlyList<Sprite> skillPack => art.Get(SpriteSetNames.skillPack);
    public IReadOnlyList<Sprite> reinforceSkillPack => art.Get(SpriteSetNames.reinforceSkillPack);
    public IReadOnlyList<Sprite> fragments => art.Get(SpriteSetNames.fragments);
    public IReadOnlyList<Sprite> runePack => art.Get(SpriteSetNames.runePack);
    public IReadOnlyList<Sprite> BackgroundImgs => art.Get(SpriteSetNames.BackgroundImgs);

    /// <summary>The language text tables the game ships, one per language.</summary>
    public required TextTableSet localizeTexts { get; init; }

    /// <summary>The templates the pools copy.</summary>
    public required PoolTemplates Templates { get; init; }

    public Prefab fragementObj => Templates.fragementObj;
    public Prefab numberObj => Templates.numberObj;
    public Prefab coinObj => Templates.coinObj;
    public Prefab blockObj => Block(BoxKind.Box);
    public Prefab middleBlockObj => Block(BoxKind.MiddleBox);
    public Prefab bigBlockObj => Block(BoxKind.BigBox);
    public Prefab blackBlockObj => Block(BoxKind.BlackBox);
    public Prefab genBlockObj => Block(BoxKind.GenBox);
    public Prefab ballBlockObj => Block(BoxKind.BallBox);
    public Prefab redBlockObj => Block(BoxKind.RedBox);
    public Prefab blueBlockObj => Block(BoxKind.BlueBox);
    public Prefab superBigBlockObj => Block(BoxKind.SuperBigBox);
    public Prefab bigBlackBlockObj => Block(BoxKind.BigBlackBox);
    public Prefab doorObj => Templates.doorObj;

    private Prefab Block(BoxKind kind) => Templates.blockObjs[(int)kind];
}
