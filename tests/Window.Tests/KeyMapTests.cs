/*
 * Checks the mapping between the game's keys and Raylib's key numbers in both directions, with 0
 * and Key.None as the answers for no match.
 */
using Engine.Input;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasItsOwnRaylibKeyAndMapsBack()
    {
        var seen = new HashSet<int>();
        // The walk steps through the enum's numeric values, so a key declared outside Escape to
        // F12 is not covered; Question, which has no Raylib key, must stay outside.
        for (var key = Key.Escape; key <= Key.F12; key++)
        {
            var raylib = (int)KeyMap.ToRaylib(key);
            Assert.True(raylib != 0, $"{key} has no Raylib key");
            // Add returns false for a number already in the set, which exposes two keys sharing
            // one.
            Assert.True(seen.Add(raylib), $"{key} shares Raylib key {raylib}");
            Assert.Equal(key, KeyMap.FromRaylib(raylib));
        }
    }

    [Theory]
    [InlineData('?', Key.Question)]
    [InlineData('/', Key.None)]
    [InlineData('b', Key.None)]
    public void TypedCharactersMapToTheirKeyAloneAndHaveNoRaylibKey(char typed, Key expected)
    {
        Assert.Equal(expected, KeyMap.FromChar(typed));
        Assert.Equal(0, (int)KeyMap.ToRaylib(Key.Question));
        Assert.Equal(Key.None, KeyMap.FromRaylib(0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(340)] // left shift: not a game key
    [InlineData(100000)]
    public void KeysTheGameDoesNotReadMapToNone(int raylibKey) => Assert.Equal(Key.None, KeyMap.FromRaylib(raylibKey));
}
