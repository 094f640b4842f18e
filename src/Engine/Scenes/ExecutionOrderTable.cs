namespace Engine.Scenes;

/// <summary>
/// The one place that says which component types run before others in every lifecycle step.
/// Lower numbers run first; types not listed have order 0; equal orders run in creation order.
/// </summary>
public sealed class ExecutionOrderTable
{
    private readonly Dictionary<Type, int> _orders = new();

    public static ExecutionOrderTable Empty => new();

    public ExecutionOrderTable Set<T>(int order) where T : Component
    {
        _orders[typeof(T)] = order;
        return this;
    }

    public int OrderOf(Type type) => _orders.TryGetValue(type, out var order) ? order : 0;
}
