using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Boot;

/// <summary>Hands the host's glyph catalog every character the game may draw, so the font is built once.</summary>
public static class GlyphHandIn
{
    /// <summary>The five text tables, the language names and the number units; nothing when the host keeps no catalog.</summary>
    public static void TextTables(World world, TextTableSet tables)
    {
        if (!world.Services.TryGet<IGlyphCatalog>(out var catalog)) return;
        foreach (var language in Enum.GetValues<ClientLanguage>())
        {
            catalog.Add(LanguageNames.Of(language));
            if (!tables.TryGet(language, out var table)) continue;
            foreach (var text in table.Texts) catalog.Add(text);
        }
        foreach (var unit in NumText.koreanUnit) catalog.Add(unit);
    }

    /// <summary>The names a server list shows, handed in as soon as the list is read.</summary>
    public static void ServerNames(World world, IEnumerable<ServerData> servers)
    {
        if (!world.Services.TryGet<IGlyphCatalog>(out var catalog)) return;
        foreach (var server in servers) catalog.Add(server.Label);
    }
}
