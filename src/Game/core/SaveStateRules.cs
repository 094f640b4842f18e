using System.Globalization;

namespace Game.Core;

/// <summary>
/// What a snapshot from outside the game must be before it may replace the save: keys that are well formed and
/// each of one kind only, numbers that are finite, texts of a sane length, and not more entries than a save holds.
/// </summary>
/// <remarks>What a single value means (a level, an amount) is checked where the game reads it, as for any save.</remarks>
public static class SaveStateRules
{
    public const int MaxEntries = 100_000;
    public const int MaxKeyLength = 256;
    public const int MaxTextLength = 65_536;

    /// <summary>Null when the snapshot may be used; otherwise what is wrong with it, for the player.</summary>
    public static string? Check(SaveState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var count = SaveSnapshot.Count(state);
        if (count > MaxEntries)
        {
            return $"it holds {count} values, more than a save ever does ({MaxEntries})";
        }
        var keys = new HashSet<string>(count, StringComparer.Ordinal);
        return CheckKeys(state.intKey, keys)
            ?? CheckKeys(state.floatKey, keys)
            ?? CheckKeys(state.stringKey, keys)
            ?? CheckFloats(state)
            ?? CheckTexts(state);
    }

    private static string? CheckKeys(List<string> names, HashSet<string> seen)
    {
        for (var i = 0; i < names.Count; i++)
        {
            var key = names[i];
            if (key.Length == 0 || key.Length > MaxKeyLength)
            {
                return $"it holds a key of {key.Length} characters (a key has 1 to {MaxKeyLength})";
            }
            if (HasControl(key))
            {
                return "it holds a key with characters no key has";
            }
            if (!seen.Add(key))
            {
                return $"it holds the key \"{key}\" twice";
            }
        }
        return null;
    }

    private static string? CheckFloats(SaveState state)
    {
        for (var i = 0; i < state.floatData.Count; i++)
        {
            if (!float.IsFinite(state.floatData[i]))
            {
                return $"the value of \"{state.floatKey[i]}\" is {state.floatData[i].ToString(CultureInfo.InvariantCulture)}, not a finite number";
            }
        }
        return null;
    }

    private static string? CheckTexts(SaveState state)
    {
        for (var i = 0; i < state.stringData.Count; i++)
        {
            var text = state.stringData[i];
            if (text.Length > MaxTextLength)
            {
                return $"the text of \"{state.stringKey[i]}\" is {text.Length} characters long (at most {MaxTextLength})";
            }
        }
        return null;
    }

    private static bool HasControl(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]))
            {
                return true;
            }
        }
        return false;
    }
}
