using Engine.Hosting;
using Engine.UI;

namespace Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, a parent, children in sibling order, an active flag, a transform
/// (and a rect transform for interface objects), and its components.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(GameHost host, string name, GameObject? parent, bool isUi)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        if (isUi)
        {
            RectTransform = new RectTransform(this);
        }
        if (parent is null)
        {
            host.World.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
        }
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Position, rotation and scale in the world (used by world sprites).</summary>
    public Transform Transform { get; }

    /// <summary>The interface layout rectangle; null for world objects.</summary>
    public RectTransform? RectTransform { get; }

    /// <summary>Whether this object survives scene loads (only roots can).</summary>
    public bool SurvivesLoad { get; private set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Creates a child object; children of interface objects are interface objects.</summary>
    public GameObject CreateChild(string name) => new(Host, name, this, RectTransform is not null);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Host.World.Register(this, component);
        _components.Add(component);
        Host.World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            Host.World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object under another parent (or to the roots), as its last child.</summary>
    public void SetParent(GameObject? parent)
    {
        // A stale reference must not bring a destroyed object back into the tree.
        if (parent == Parent || IsDestroyed)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }
        var wasActive = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Host.World.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }
        if (wasActive != ActiveInHierarchy)
        {
            Host.World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Position among the siblings; later siblings draw on top and get taps first.</summary>
    public int SiblingIndex => Parent is null ? Host.World.RootIndexOf(this) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Host.World.RootsForReorder : Parent._children;
        if (!list.Remove(this))
        {
            // Destroyed, so in no list any more.
            return;
        }
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can survive scene loads ('{Name}' has a parent).");
        }
        SurvivesLoad = true;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            Host.World.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
        Parent = null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
