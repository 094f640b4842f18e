namespace Engine.Storage;

/// <summary>
/// Key-value store of the player's progress: 32-bit integers, 32-bit floats and strings under string keys.
/// </summary>
/// <remarks>
/// A read of a missing key, or of a key holding another kind of value, yields the caller's default.
/// Writes are visible to reads at once; when they reach the disk is up to the implementation
/// (see <see cref="Commit"/>).
/// </remarks>
public interface IPreferenceStore
{
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>A copy of every entry, in ordinal key order.</summary>
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot();

    /// <summary>Why progress is not being saved right now (a read-only file, a failing disk), or null while it is.</summary>
    /// <remarks>Polled by whatever shows the player a notice; it changes only on open and when commits fail or recover.</remarks>
    string? SavingProblem => null;

    /// <summary>Persists every change made since the last commit as one all-or-nothing step.</summary>
    /// <remarks>The host calls it at the end of every frame and on pause and quit; cheap when nothing changed.</remarks>
    void Commit();
}
