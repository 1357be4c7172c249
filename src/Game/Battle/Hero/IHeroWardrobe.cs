using Engine.Rendering;
using Game.Data;

namespace Game.Battle.Hero;

/// <summary>The pictures the hero wears: the equipped item's kind, or the kind table's plain one for none.</summary>
public interface IHeroWardrobe
{
    Sprite? Mask(DataObtainMask? worn);

    Sprite? Glove(DataObtainGlove? worn);

    Sprite? Cape(DataObtainCape? worn);
}
