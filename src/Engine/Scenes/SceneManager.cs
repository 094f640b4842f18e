using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Named scene builders; loads and reloads happen at the end of the current frame.</summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<GameHost>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(GameHost host) => _host = host;

    /// <summary>Name of the scene built last; empty before the first load.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and its objects have had their creation step.</summary>
    public event Action<string>? Loaded;

    public bool IsLoadPending => _pending is not null;

    public void Register(string name, Action<GameHost> builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
        _pending = name;
    }

    public void Reload() => Load(ActiveName);

    internal void ApplyPending()
    {
        if (_pending is null)
        {
            return;
        }
        var name = _pending;
        _pending = null;
        _host.World.DestroyScene();
        ActiveName = name;
        using (_host.World.BeginBatch())
        {
            _builders[name](_host);
        }
        Loaded?.Invoke(name);
    }
}
