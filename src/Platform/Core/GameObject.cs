using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Core;

/// <summary>A scene object: a name, a tag, an active switch, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];

    internal GameObject(World world, string name)
    {
        World = world;
        Transform = new Transform(this);
        Name = name;
    }

    public World World { get; }

    public string Name
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            World.TreeChanged();
        }
    }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives scene loads (only meaningful on a root object).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>The state an activation pass is bringing this object to.</summary>
    internal bool PendingActive { get; set; }
    internal List<Component> Components => _components;

    /// <summary>What holds this object's active switch still, told of each switch.</summary>
    internal IHeldValues? ActiveHeldBy { get; set; }
    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>Adds a component; <paramref name="configure"/> fills its fields before any of its hooks run.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T { GameObject = this };
        _components.Add(component);
        configure?.Invoke(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Asked many times a frame: a span walks the list without an enumerator's checks.
        foreach (var c in CollectionsMarshal.AsSpan(_components))
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t)
                found.Add(t);
        }
        return found;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        ActiveHeldBy?.Changed();
        World.RefreshActivation(this);
    }

    internal void SetActiveSilently(bool active) => ActiveSelf = active;

    public GameObject Child(int index) => Transform.GetChild(index).GameObject;

    /// <summary>Creates a child object; the one place objects come from, so owner and parent are set before any hook.</summary>
    public GameObject CreateChild(string name, Vector3 localPosition = default, bool active = true) =>
        World.Create(name, this, localPosition, active);

    /// <summary>
    /// Whether this object answers to a path of names: the last part is its own name, each earlier part names
    /// an ancestor somewhere above the next ("Mission3/Blood").
    /// </summary>
    public bool IsAt(string path) => IsAt(path.Split('/'));

    public bool IsAt(string[] parts)
    {
        if (Name != parts[^1])
            return false;
        var at = Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            while (at is not null && at.Name != parts[i])
                at = at.Parent;
            if (at is null)
                return false;
            at = at.Parent;
        }
        return true;
    }

    /// <summary>"Parent/Child/Name" from the root, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;
}
