namespace Engine.Rendering;

/// <summary>
/// The characters a host's font must be able to draw. Handing every text in before drawing lets the host build
/// its font atlases once rather than again whenever a new character shows up.
/// </summary>
public interface IGlyphCatalog
{
    /// <summary>Adds every character of <paramref name="text"/>; characters already known are ignored.</summary>
    void Add(string text);
}
