namespace Korva.Engine.Scene;

/// <summary>An object's place in the tree and in the plane. Angles are degrees, counter-clockwise.</summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _localToWorld;
    private bool _isStale = true;

    internal Transform(SceneObject sceneObject) => Object = sceneObject;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }

    /// <summary>The children in order; a canvas draws later ones over earlier ones.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set => StoreLocalPosition(value);
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world, not wrapped into any range.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!_isStale)
                return _localToWorld;

            var local = Matrix3x2.CreateScale(_localScale);
            if (_localRotation != 0)
                local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
            local.Translation = _localPosition;
            _isStale = false;
            return _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Transform> Siblings => Parent?._children ?? Object.Scene.RootList;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in local coordinates; the origin when a scale of zero leaves no answer.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var worldToLocal) ? Vector2.Transform(world, worldToLocal) : Vector2.Zero;

    /// <summary>Makes this the last child of a parent, keeping its local values unless told to stay in place.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = false)
    {
        if (parent == Parent || Object.IsDestroyed)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"'{Object}' cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        OnParentChanged(keepWorldPlace);
        if (keepWorldPlace)
            PlaceInWorld(position, rotation, scale);
        Object.RefreshActivity();
        if (parent is { Object.IsDestroyed: true })
            Object.Destroy();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>True when this is the given transform or lies anywhere below it.</summary>
    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    internal void LeaveScene()
    {
        Siblings.Remove(this);
        Parent = null;
    }

    private protected virtual void OnParentChanged(bool keepWorldPlace) { }

    private protected void StoreLocalPosition(Vector2 position)
    {
        _localPosition = position;
        Invalidate();
    }

    private void PlaceInWorld(Vector2 position, float rotation, Vector2 scale)
    {
        Position = position;
        Rotation = rotation;
        if ((Parent?.WorldScale ?? Vector2.One) is { X: not 0, Y: not 0 } parentScale)
            LocalScale = scale / parentScale;
    }

    private void Invalidate()
    {
        // A stale transform has only stale descendants.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }
}
