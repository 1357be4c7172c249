
namespace Game.Net.Pages;

/// <summary>The player's owned runes as the rune page keeps them, for the saves that send the whole rune list.</summary>
public interface IRuneList
{
    /// <summary>Every owned rune's row followed by a line feed.</summary>
    string SaveData { get; }
}
