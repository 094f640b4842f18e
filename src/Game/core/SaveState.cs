namespace Game.Core;

/// <summary>A snapshot of saved entries collected while the save broker runs in collect mode.</summary>
public sealed class SaveState
{
    public List<string> intKey = new();
    public List<int> intData = new();
    public List<string> floatKey = new();
    public List<float> floatData = new();
    public List<string> stringKey = new();
    public List<string> stringData = new();

    public static SaveState init() => new();
}
