using Engine.Storage;

namespace Game.Tests.Events.Country;

/// <summary>An in-memory store that notes every key written, so a test can tell which country's keys a step touched.</summary>
internal sealed class WriteLog : MemoryPreferenceStore
{
    public List<string> Written { get; } = new();

    protected override void OnChanged(string key, PreferenceValue value) => Written.Add(key);
}
