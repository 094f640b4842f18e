using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Core;

/// <summary>The whole store as a <see cref="SaveState"/> (every key of both countries and the global ones) and back.</summary>
public static class SaveSnapshot
{
    /// <summary>Every entry of the store, sorted by key.</summary>
    /// <remarks>A float that is not a finite number is left out: it reads as a fresh game's value anyway, and no code may carry one.</remarks>
    public static SaveState Capture(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var state = SaveState.init();
        var entries = store.Snapshot();
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, value) = entries[i];
            if (value.Kind == PreferenceKind.Float && !float.IsFinite(value.FloatValue))
            {
                Log.Warn($"Stored \"{key}\" is {value.FloatValue}, not a finite number; it is left out of the snapshot.");
                continue;
            }
            Add(state, key, value);
        }
        return state;
    }

    /// <summary>A snapshot of exactly these entries, as read from a backup.</summary>
    public static SaveState Of(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var state = SaveState.init();
        for (var i = 0; i < entries.Count; i++)
        {
            Add(state, entries[i].Key, entries[i].Value);
        }
        return state;
    }

    /// <summary>Makes the store hold the snapshot's entries and nothing else; one commit then writes it all at once.</summary>
    public static void Apply(SaveState state, IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(store);
        store.DeleteAll();
        for (var i = 0; i < state.intKey.Count; i++)
        {
            store.SetInt(state.intKey[i], state.intData[i]);
        }
        for (var i = 0; i < state.floatKey.Count; i++)
        {
            store.SetFloat(state.floatKey[i], state.floatData[i]);
        }
        for (var i = 0; i < state.stringKey.Count; i++)
        {
            store.SetString(state.stringKey[i], state.stringData[i]);
        }
    }

    /// <summary>How many entries the snapshot holds.</summary>
    public static int Count(SaveState state) => state.intKey.Count + state.floatKey.Count + state.stringKey.Count;

    private static void Add(SaveState state, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                state.intKey.Add(key);
                state.intData.Add(value.IntValue);
                break;
            case PreferenceKind.Float:
                state.floatKey.Add(key);
                state.floatData.Add(value.FloatValue);
                break;
            default:
                state.stringKey.Add(key);
                state.stringData.Add(value.StringValue!);
                break;
        }
    }
}
