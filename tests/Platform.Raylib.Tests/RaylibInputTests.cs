/*
 * Checks RaylibInput.KeyMap, the table pairing platform keys with raylib keys, for completeness
 * and for a few exact pairs.
 */
using Platform.Input;
using Raylib_cs;
using Platform.Backends.Raylib.Input;

namespace Platform.Raylib.Tests;

public class RaylibInputTests
{
    [Fact]
    public void Every_platform_key_has_exactly_one_distinct_raylib_key()
    {
        var map = RaylibInput.KeyMap;
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        // Comparing sorted lists fails on a missing key and also on one mapped twice.
        Assert.Equal(keys.OrderBy(k => k), map.Select(m => m.Key).OrderBy(k => k));
        // Equal counts mean no two entries share a raylib key.
        Assert.Equal(map.Count, map.Select(m => m.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.Q, KeyboardKey.Q)]
    [InlineData(Key.E, KeyboardKey.E)]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.R, KeyboardKey.R)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void Keys_map_by_name(Key key, KeyboardKey expected)
    {
        // Single throws unless exactly one entry has the key.
        Assert.Equal(expected, RaylibInput.KeyMap.Single(m => m.Key == key).Raylib);
    }
}
