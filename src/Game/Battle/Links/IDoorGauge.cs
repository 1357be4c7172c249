namespace Game.Battle.Links;

/// <summary>The break-the-door mode's door gauge.</summary>
public interface IDoorGauge
{
    /// <summary>0..1, in whole-percent steps.</summary>
    float doorHpFill { set; }
}
