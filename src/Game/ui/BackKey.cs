using Engine.Scenes;

namespace Game.Ui;

/// <summary>
/// The back key closes the topmost open layer only: a popup before the panel behind it. Layers are ranked by the
/// order they are drawn in; among equal ranks the one added last is on top.
/// </summary>
public sealed class BackKey : Component
{
    private readonly List<IBackLayer> _layers = new();
    private readonly List<int> _orders = new();

    /// <summary>Raised for a back press that found no open layer to close.</summary>
    public event Action? Unhandled;

    /// <param name="order">Higher is drawn later, over the lower ones (a popup canvas's sort order).</param>
    public void Add(IBackLayer layer, int order)
    {
        var at = 0;
        while (at < _orders.Count && _orders[at] > order)
        {
            at++;
        }
        _layers.Insert(at, layer);
        _orders.Insert(at, order);
    }

    protected override void Update()
    {
        if (!Input.BackPressed)
        {
            return;
        }
        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].IsOpen)
            {
                _layers[i].Close();
                return;
            }
        }
        Unhandled?.Invoke();
    }
}
