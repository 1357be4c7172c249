/*
 * Supplies a rune list whose save text tests can replace.
 */
using Game.Net.Pages;

namespace Game.Tests.Net.Social;

internal sealed class FakeRuneList : IRuneList
{
    public string SaveData { get; set; } = "7,2,0.5,-1,-1,-1\n9,0,1,0,0,0\n";
}
