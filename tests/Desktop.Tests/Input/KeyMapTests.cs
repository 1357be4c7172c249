/*
 * Checks the pairs in KeyMap.Keys from both sides: a listed physical key must lead to exactly one
 * engine key, and each engine key must have some physical key. The second test reads the enum
 * itself, so a new Key value without a pair fails it.
 */
using Desktop.Input;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.D, Key.D)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.One, Key.Digit1)]
    [InlineData(KeyboardKey.Two, Key.Digit2)]
    [InlineData(KeyboardKey.Three, Key.Digit3)]
    [InlineData(KeyboardKey.Four, Key.Digit4)]
    [InlineData(KeyboardKey.Five, Key.Digit5)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    public void A_physical_key_drives_its_engine_key_and_no_other(KeyboardKey physical, Key expected)
    {
        // A missing pair gives an empty sequence and a repeated one gives two elements; both fail
        // the comparison.
        var engineKeys = KeyMap.Keys.Where(k => k.Physical == physical).Select(k => k.Engine);

        Assert.Equal(new[] { expected }, engineKeys);
    }

    [Fact]
    public void Every_engine_key_can_be_pressed()
    {
        var unreachable = Enum.GetValues<Key>().Except(KeyMap.Keys.Select(k => k.Engine));

        Assert.Empty(unreachable);
    }
}
