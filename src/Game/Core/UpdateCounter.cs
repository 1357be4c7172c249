namespace Game.Core;

/// <summary>The request counter of the signed-in player; every request form takes the next value.</summary>
public sealed class UpdateCounter
{
    public UpdateCounter(int update_count = 0) => this.update_count = update_count;

    /// <summary>Set from the member record at load.</summary>
    public int update_count { get; set; }

    /// <summary>Raises the counter by one and gives the raised value.</summary>
    public int Next() => ++update_count;
}
