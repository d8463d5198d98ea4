using System.Runtime.InteropServices;

namespace Platform.Core;

/// <summary>
/// The order a walk of the world's object tree meets objects in: roots in their order, each object before
/// its children, children in their order. An object no root leads to comes after every one that is.
/// </summary>
public sealed class HierarchyOrder(World world) : IComparer<GameObject>
{
    public int Compare(GameObject? a, GameObject? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null || b is null)
            return a is null ? -1 : 1;
        var (x, y) = (a.Transform, b.Transform);
        var (depthX, depthY) = (Depth(x), Depth(y));
        for (; depthX > depthY; depthX--)
        {
            x = x.Parent!;
            if (x == y)
                return 1;
        }
        for (; depthY > depthX; depthY--)
        {
            y = y.Parent!;
            if (y == x)
                return -1;
        }
        while (x.Parent != y.Parent)
            (x, y) = (x.Parent!, y.Parent!);
        return Index(x).CompareTo(Index(y));
    }

    /// <summary>Whether a root of the world leads to the object.</summary>
    public bool InTree(GameObject obj)
    {
        var t = obj.Transform;
        while (t.Parent is { } parent)
            t = parent;
        return Index(t) != int.MaxValue;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }

    private int Index(Transform t)
    {
        if (t.Parent is { } parent)
            return IndexOf(parent.Children, t);
        var root = world.RootIndex(t.GameObject);
        return root < 0 ? int.MaxValue : root;
    }

    // By reference: a list's own search asks each child whether it equals this one.
    private static int IndexOf(List<Transform> children, Transform t)
    {
        var span = CollectionsMarshal.AsSpan(children);
        for (var i = 0; i < span.Length; i++)
        {
            if (ReferenceEquals(span[i], t))
                return i;
        }
        return -1;
    }
}
