using System.Numerics;

namespace Platform.Core;

/// <summary>
/// Position, rotation (Euler degrees) and scale of a scene object relative to its parent.
/// The world is drawn orthographically along z, so a half turn about y or x mirrors the drawing.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>World position; z is the parent's z plus the local z.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation as Euler degrees: the sum of the chain (exact for the 2D turns the game uses).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>Local-to-world matrix in the x/y plane, cached until this transform or a parent changes.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = LocalMatrix();
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldZ = (Parent?.Position.Z ?? 0f) + _localPosition.Z;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Moves along the object's own axes, as a translation "relative to self".</summary>
    public void Translate(Vector3 delta)
    {
        var m = LocalMatrix();
        var along = Vector2.TransformNormal(new Vector2(delta.X, delta.Y), m with { M31 = 0, M32 = 0 });
        var len = new Vector2(delta.X, delta.Y).Length();
        var dir = along.LengthSquared() > 0 ? Vector2.Normalize(along) * len : Vector2.Zero;
        LocalPosition += new Vector3(dir, delta.Z);
    }

    public void SetParent(Transform? parent)
    {
        if (Parent == parent)
            return;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();
    }

    /// <summary>Finds a descendant by a path of names, "A/B".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    private Matrix3x2 LocalMatrix()
    {
        const float toRad = MathF.PI / 180f;
        // Turns about x and y flatten (and at 180 degrees mirror) the drawing in the view plane.
        var sx = _localScale.X * MathF.Cos(_localEuler.Y * toRad);
        var sy = _localScale.Y * MathF.Cos(_localEuler.X * toRad);
        return Matrix3x2.CreateScale(sx, sy)
            * Matrix3x2.CreateRotation(_localEuler.Z * toRad)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
    }

    private void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in _children)
            child.MarkDirty();
    }
}
