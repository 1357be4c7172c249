using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of an object, relative to its parent.
/// A negative x scale mirrors the object and its children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private long _ownChanges;
    private long _worldVersion = -1;
    private Matrix3x2 _localToWorld;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// Rises whenever this transform or an ancestor is moved, turned, scaled or re-parented, so a cache of the world
    /// pose or scale can tell it is stale by comparing one number.
    /// </summary>
    public long Version
    {
        get
        {
            var sum = _ownChanges;
            for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent) sum += ancestor._ownChanges;
            return sum;
        }
    }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _ownChanges++;
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _ownChanges++;
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _ownChanges++;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale)
        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition);

    /// <summary>Kept until <see cref="Version"/> rises: a thousand sprites read it every frame, most of them unmoved.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var version = Version;
            if (version != _worldVersion)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldVersion = version;
            }
            return _localToWorld;
        }
    }

    public Vector2 Position
    {
        get => Parent is null ? _localPosition : Vector2.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World z rotation in degrees; a mirrored parent turns its children the other way.</summary>
    public float Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation + (Parent.IsMirrored ? -_localRotation : _localRotation);
        set => LocalRotation = Parent is null ? value : (Parent.IsMirrored ? -(value - Parent.Rotation) : value - Parent.Rotation);
    }

    /// <summary>The product of the scales up the hierarchy (exact without rotated, non-uniform parents).</summary>
    public Vector2 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public bool IsMirrored => LossyScale.X * LossyScale.Y < 0;

    /// <summary>The object's x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var m = LocalToWorld;
            return Vector2.Normalize(new Vector2(m.M11, m.M12));
        }
        set => Rotation = MathF.Atan2(value.Y, value.X) * 180f / MathF.PI;
    }

    /// <summary>The object's y axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            var m = LocalToWorld;
            return Vector2.Normalize(new Vector2(m.M21, m.M22));
        }
    }

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public void Translate(Vector2 worldDelta) => Position += worldDelta;

    /// <summary>Moves under a new parent; keeps the world position when asked, else the local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ReferenceEquals(ancestor, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        }
        var worldPosition = Position;
        MoveUnder(parent);
        if (keepWorldPosition) Position = worldPosition;
        GameObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.IsAlive && child.GameObject.Name == name) return child;
        }
        return null;
    }

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);

    public void SetAsFirstSibling() => MoveSibling(0);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    private void MoveSibling(int index)
    {
        if (Parent is null) return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Min(index, siblings.Count), this);
    }

    internal void DetachFromParent() => MoveUnder(null);

    private void MoveUnder(Transform? parent)
    {
        var before = Version;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // The new chain may sum lower than the old one: lift the own count so the version still rises.
        _ownChanges += Math.Max(1, before + 1 - Version);
    }
}
