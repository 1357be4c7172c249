using Engine.Rendering;
using Game.Art;
using Game.Battle.Hero;
using Game.Data;

namespace Game.Scenes;

/// <summary>The worn pictures from the run's packs: a mask's sprite index already skips the bare face; gloves and capes keep their plain picture last.</summary>
public sealed class StageWardrobe(GameArt art) : IHeroWardrobe
{
    private readonly IReadOnlyList<Sprite> _masks = art.Get(SpriteSetNames.maskPack);
    private readonly IReadOnlyList<Sprite> _gloves = art.Get(SpriteSetNames.glovePack);
    private readonly IReadOnlyList<Sprite> _capes = art.Get(SpriteSetNames.capePack);

    public Sprite? Mask(DataObtainMask? worn) => _masks[worn is null ? 0 : worn.Data.spriteIndex % _masks.Count];

    public Sprite? Glove(DataObtainGlove? worn) => Worn(_gloves, worn?.Data.spriteIndex);

    public Sprite? Cape(DataObtainCape? worn) => Worn(_capes, worn?.Data.spriteIndex);

    private static Sprite Worn(IReadOnlyList<Sprite> pack, int? spriteIndex) =>
        pack[spriteIndex is { } index ? index % (pack.Count - 1) : pack.Count - 1];
}
