using Engine.Rendering;
using Game.Art;
using Game.Battle.Hero;
using Game.Data;
using Game.Lobby.Growth;

namespace Game.Scenes;

/// <summary>The worn pictures from the run's packs, as the growth pages show them.</summary>
public sealed class StageWardrobe(GameArt art) : IHeroWardrobe
{
    private readonly ItemPictures _pictures = new(art);

    public Sprite? Mask(DataObtainMask? worn) => _pictures.Mask(worn);

    public Sprite? Glove(DataObtainGlove? worn) => _pictures.Glove(worn);

    public Sprite? Cape(DataObtainCape? worn) => _pictures.Cape(worn);
}
