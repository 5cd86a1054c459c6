namespace Overpaint.Engine.Scenes;

// The world pose is worked out when it is read and remembered until something above moves. Reading therefore
// writes, so only the main thread may touch a node.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private Vector3 _worldScale;
    private int _transformVersion;
    private bool _isStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value.Normalized;
            Invalidate();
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
            Invalidate();
        }
    }

    /// <summary>Degrees, each read back from 0 up to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh()._localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Degrees, each read back from 0 up to 360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of all scales down to this node; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Fresh()._worldScale;

    /// <summary>For row vectors, as everywhere in <c>System.Numerics</c>.</summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Fresh()._localToWorld;

    /// <summary>Changes whenever the world pose may have, so that a system can skip what stood still.</summary>
    public int TransformVersion => Fresh()._transformVersion;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point) => Forward = point - Position;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(_localRotation) * (inParent - _localPosition), _localScale);
    }

    // Things pop in from a scale of zero all the time, and that must not make a NaN.
    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    // Everything below a stale node is stale already.
    private void Invalidate()
    {
        if (_isStale)
            return;
        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private Node Fresh()
    {
        if (_isStale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        _localToWorld = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        _rotation = _localRotation;
        _worldScale = _localScale;
        if (Parent?.Fresh() is { } parent)
        {
            _localToWorld *= parent._localToWorld;
            _rotation = parent._rotation * _rotation;
            _worldScale *= parent._worldScale;
        }
        _transformVersion++;
        _isStale = false;
    }
}
