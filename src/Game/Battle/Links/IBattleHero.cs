namespace Game.Battle.Links;

/// <summary>What the damage rules read of the hero.</summary>
public interface IBattleHero
{
    bool isWheeling { get; }

    bool isGolem { get; }

    /// <summary>Damage-side move speed of the equipped items.</summary>
    float MoveSpeed { get; }

    /// <summary>Local scale x of the drawn body: its sign says which way the hero faces (above 0: left).</summary>
    float CharactorScaleX { get; }
}
