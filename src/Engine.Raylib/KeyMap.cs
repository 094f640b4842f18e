/*
 * Translates between engine keys and Raylib keys through two arrays built once, when the class is
 * first used. The forward table is written by hand, and the reverse one is derived from it, so a
 * new key is added in one place. The question mark is matched by its typed character instead,
 * outside both tables.
 */
using Raylib_cs;
using Key = Engine.Input.Key;

namespace Engine.RaylibBackend;

/// <summary>Which Raylib key is which engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Static fields initialise from top to bottom, and the reverse table reads this one, so this
    /// field must stay first.
    /// </summary>
    private static readonly KeyboardKey[] s_toRaylib = BuildToRaylib();
    private static readonly Key[] s_fromRaylib = BuildFromRaylib();

    /// <summary>The Raylib key, or <see cref="KeyboardKey.Null"/> for a typed character.</summary>
    public static KeyboardKey ToRaylib(Key key) => s_toRaylib[(int)key];

    /// <summary>The engine key of a typed character, or <see cref="Key.None"/>.</summary>
    public static Key FromChar(int codepoint) => codepoint == '?' ? Key.Question : Key.None;

    /// <summary>The engine key, or <see cref="Key.None"/> for a key the game does not read.</summary>
    public static Key FromRaylib(int raylibKey) =>
        raylibKey > 0 && raylibKey < s_fromRaylib.Length ? s_fromRaylib[raylibKey] : Key.None;

    private static KeyboardKey[] BuildToRaylib()
    {
        // Slots not assigned below stay KeyboardKey.Null, which callers take as having no physical
        // key.
        var map = new KeyboardKey[(int)Key.Count];
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        // These loops work only while letters, digits and function keys are consecutive in both
        // enums.
        for (var i = 0; i < 26; i++)
        {
            map[(int)Key.A + i] = KeyboardKey.A + i;
        }
        for (var i = 0; i < 10; i++)
        {
            map[(int)Key.D0 + i] = KeyboardKey.Zero + i;
        }
        for (var i = 0; i < 12; i++)
        {
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }
        return map;
    }

    private static Key[] BuildFromRaylib()
    {
        var largest = 0;
        for (var k = 1; k < s_toRaylib.Length; k++)
        {
            largest = Math.Max(largest, (int)s_toRaylib[k]);
        }
        // Indexed by Raylib code, so it reaches up to the largest mapped one. Codes in between
        // without an engine key keep the enum's zero value.
        var map = new Key[largest + 1];
        for (var k = 1; k < s_toRaylib.Length; k++)
        {
            if (s_toRaylib[k] != KeyboardKey.Null)
            {
                // If two engine keys shared a Raylib key, the later one would win here.
                map[(int)s_toRaylib[k]] = (Key)k;
            }
        }
        return map;
    }
}
