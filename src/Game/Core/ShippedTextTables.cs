/*
 * Walks TextTableSet.BuildOrder, parses each language's embedded resource and gathers the tables
 * into one set, which LocalizeManager passes to its Localizer. A language without a resource is
 * logged and left out, so the set may be incomplete.
 */
using System.Reflection;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>Reads the text tables that ship inside the game assembly, one per language.</summary>
public static class ShippedTextTables
{
    public static TextTableSet Load()
    {
        var set = new TextTableSet();
        foreach (var language in TextTableSet.BuildOrder)
        {
            string? text = Read(language);
            if (text is null)
            {
                Log.Error($"The text table of {language} is missing from the game files.");
                continue;
            }
            set.Add(language, TextTable.Parse(text));
        }
        return set;
    }

    /// <summary>
    /// The resource name contains the enum member's name, so renaming a ClientLanguage member
    /// without its resource makes this return null.
    /// </summary>
    private static string? Read(ClientLanguage language)
    {
        Assembly assembly = typeof(ShippedTextTables).Assembly;
        using Stream? stream = assembly.GetManifestResourceStream($"Game.Resources.Text.{language}.txt");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
