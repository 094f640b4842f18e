/*
 * Keeps preferences in a dictionary that answers reads directly, so a set shows in the next get.
 * Setters wrap their value and go through Put, which ignores a write that changes nothing and
 * otherwise stores it before calling OnChanged. Deletions also update the dictionary before
 * calling their hook. The hooks and Commit are empty here, for a derived store to override;
 * Preload fills entries without calling a hook.
 */
namespace Engine.Storage;

/// <summary>A preference store that lives only in memory; the base of the durable store and the one tests use.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);

    /// <summary>Number of keys held.</summary>
    public int Count => _entries.Count;

    public void SetInt(string key, int value) => Put(key, PreferenceValue.OfInt(value));

    /// <summary>
    /// The kind is tested because the unused fields hold zeros: after SetFloat("x", 1f),
    /// GetInt("x", 5) must give 5, not the 0 in IntValue.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    public void SetFloat(string key, float value) => Put(key, PreferenceValue.OfFloat(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    public void SetString(string key, string value)
    {
        // Put checks only the key, and GetString relies on a String entry never holding null.
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PreferenceValue.OfString(value));
    }

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.StringValue! : defaultValue;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Deleting an absent key reports nothing.
        if (_entries.Remove(key))
        {
            OnDeleted(key);
        }
    }

    public void DeleteAll()
    {
        _entries.Clear();
        // Called even when the dictionary was already empty.
        OnDeletedAll();
    }

    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot()
    {
        var entries = new List<KeyValuePair<string, PreferenceValue>>(_entries);
        // Dictionary order is unspecified, so the copy is sorted; keys are unique, so no ties
        // arise.
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public virtual void Commit()
    {
    }

    /// <summary>Fills the cache from persisted entries without marking them changed.</summary>
    protected void Preload(string key, PreferenceValue value) => _entries[key] = value;

    protected virtual void OnChanged(string key, PreferenceValue value)
    {
    }

    protected virtual void OnDeleted(string key)
    {
    }

    protected virtual void OnDeletedAll()
    {
    }

    private void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A change of kind counts as a change: float 0 over int 0 is stored and reported.
        if (_entries.TryGetValue(key, out var old) && SameBits(old, value))
        {
            return;
        }
        _entries[key] = value;
        OnChanged(key, value);
    }

    // Record equality treats 0f and -0f (and every NaN) as one value; a write that changes the bits must stick.
    private static bool SameBits(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind
        && a.IntValue == b.IntValue
        && BitConverter.SingleToInt32Bits(a.FloatValue) == BitConverter.SingleToInt32Bits(b.FloatValue)
        && string.Equals(a.StringValue, b.StringValue, StringComparison.Ordinal);
}
