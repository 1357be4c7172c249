using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>
/// The pictures of owned items from the run's packs: a mask's or a supporter's sprite index already skips the bare
/// picture at the start of its pack; gloves and capes keep their bare picture last. None stands for the bare one.
/// </summary>
public sealed class ItemPictures(GameArt art)
{
    private readonly IReadOnlyList<Sprite> _masks = art.Get(SpriteSetNames.maskPack);
    private readonly IReadOnlyList<Sprite> _gloves = art.Get(SpriteSetNames.glovePack);
    private readonly IReadOnlyList<Sprite> _capes = art.Get(SpriteSetNames.capePack);
    private readonly IReadOnlyList<Sprite> _pets = art.Get(SpriteSetNames.petPack);

    public static ItemPictures? Of(World world) => world.Services.TryGet<GameArt>(out var art) ? new ItemPictures(art) : null;

    public Sprite Mask(DataObtainMask? item) => First(_masks, item?.Data.spriteIndex);

    public Sprite Glove(DataObtainGlove? item) => Last(_gloves, item?.Data.spriteIndex);

    public Sprite Cape(DataObtainCape? item) => Last(_capes, item?.Data.spriteIndex);

    public Sprite Pet(DataObtainPet? item) => First(_pets, item?.Data.spriteIndex);

    private static Sprite First(IReadOnlyList<Sprite> pack, int? spriteIndex) => pack[spriteIndex is { } index ? index % pack.Count : 0];

    private static Sprite Last(IReadOnlyList<Sprite> pack, int? spriteIndex) =>
        pack[spriteIndex is { } index ? index % (pack.Count - 1) : pack.Count - 1];
}
