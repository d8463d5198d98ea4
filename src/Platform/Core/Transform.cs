using System.Numerics;
using System.Runtime.InteropServices;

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
    private Matrix3x2 _turnScale = Matrix3x2.Identity;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;
    private bool _turnScaleDirty;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    /// <summary>What holds values of this transform still, told of each change.</summary>
    internal IHeldValues? HeldBy { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // An animation holds most values still: setting the same one leaves the world matrices be.
            if (_localPosition == value)
                return;
            _localPosition = value;
            HeldBy?.Changed();
            if (!_dirty)
                MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            if (_localEuler == value)
                return;
            _localEuler = value;
            HeldBy?.Changed();
            _turnScaleDirty = true;
            if (!_dirty)
                MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            HeldBy?.Changed();
            _turnScaleDirty = true;
            if (!_dirty)
                MarkDirty();
        }
    }

    /// <summary>World position; z is the parent's z plus the local z.</summary>
    public Vector3 Position
    {
        get
        {
            if (_dirty)
                Recompute();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // A parent flattened to a line (scale 0, a quarter turn about x or y) cannot place its child in
            // x and y; the child keeps them rather than take NaN.
            var parent = Parent.WorldMatrix;
            var local = MathF.Abs(parent.GetDeterminant()) > 1e-6f && Matrix3x2.Invert(parent, out var inverse)
                ? Vector2.Transform(new Vector2(value.X, value.Y), inverse)
                : new Vector2(_localPosition.X, _localPosition.Y);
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
                Recompute();
            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// Moves by <paramref name="delta"/> world units along the object's own axes, as a translation
    /// "relative to self": its turns (and those of its parents) steer the move, scales do not stretch it.
    /// </summary>
    public void Translate(Vector3 delta)
    {
        var turn = Turn();
        for (var p = Parent; p is not null; p = p.Parent)
            turn *= p.Turn();
        var along = Vector2.TransformNormal(new Vector2(delta.X, delta.Y), turn);
        Position += new Vector3(along, delta.Z);
    }

    public void SetParent(Transform? parent)
    {
        if (Parent == parent)
            return;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.World.TreeChanged();
        if (!_dirty)
            MarkDirty();
    }

    /// <summary>Finds a descendant by a path of names, "A/B".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (name.SequenceEqual(child.GameObject.Name))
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

    private void Recompute()
    {
        if (_turnScaleDirty)
        {
            _turnScale = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Turn();
            _turnScaleDirty = false;
        }
        var parent = Parent;
        if (parent is null)
        {
            _world = _turnScale;
            _world.M31 = _localPosition.X;
            _world.M32 = _localPosition.Y;
            _worldZ = _localPosition.Z;
        }
        else
        {
            if (parent._dirty)
                parent.Recompute();
            var local = _turnScale;
            local.M31 = _localPosition.X;
            local.M32 = _localPosition.Y;
            _world = local * parent._world;
            _worldZ = parent._worldZ + _localPosition.Z;
        }
        _dirty = false;
    }

    /// <summary>The local turn without scale: turns about x and y flatten (at 180 degrees mirror) the view plane.</summary>
    private Matrix3x2 Turn()
    {
        const float toRad = MathF.PI / 180f;
        return Matrix3x2.CreateScale(MathF.Cos(_localEuler.Y * toRad), MathF.Cos(_localEuler.X * toRad))
            * Matrix3x2.CreateRotation(_localEuler.Z * toRad);
    }

    private void MarkDirty()
    {
        _dirty = true;
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            // A dirty transform has only dirty descendants, so the walk stops there.
            if (!child._dirty)
                child.MarkDirty();
        }
    }
}
