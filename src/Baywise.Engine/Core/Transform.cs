using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. Euler angles are in degrees and compose as
/// yaw about Y, then pitch about X, then roll about Z; a camera or vehicle looks along its local +Z.
/// </summary>
public sealed class Transform
{
    readonly GameObject _owner;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world;
    bool _dirty = true;
    int _parentVersion;
    int _version;

    internal Transform(GameObject owner) => _owner = owner;

    public GameObject GameObject => _owner;

    // Setting what is already there changes nothing: the layout and the objects below are not told (a dial held
    // still each frame would otherwise have the interface laid out again every frame).
    public Vector3 LocalPosition { get => _localPosition; set { if (value == _localPosition) return; _localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => _localRotation; set { var q = Quaternion.Normalize(value); if (q == _localRotation) return; _localRotation = q; MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { if (value == _localScale) return; _localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>Changes every time this transform or one above it changes.</summary>
    public int Version { get { Refresh(); return _version; } }

    public Matrix4x4 WorldMatrix { get { Refresh(); return _world; } }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            var parent = _owner.Parent;
            if (parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var parent = _owner.Parent;
            return parent == null ? _localRotation : Quaternion.Normalize(parent.Transform.Rotation * _localRotation);
        }
        set
        {
            var parent = _owner.Parent;
            LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Transform.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));

    /// <summary>Sets the local position, rotation and scale at once: one change for the layout and the children to see.</summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var q = Quaternion.Normalize(rotation);
        if (position == _localPosition && q == _localRotation && scale == _localScale)
            return;
        _localPosition = position;
        _localRotation = q;
        _localScale = scale;
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns this object about an axis through a world point, moving and rotating it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>
    /// Marks this transform changed. The objects below learn of it when they are next read (their parent's version
    /// moved, see <see cref="Refresh"/>), so moving a vehicle of a hundred parts touches one; only a subtree with
    /// interface objects in it is walked, since the layout must hear of every change that moves a rectangle.
    /// </summary>
    internal void MarkDirty()
    {
        _dirty = true;
        _version++;
        if (_owner.InLayout)
            _owner.Scene.LayoutChanged();
        if (!_owner.LayoutAtOrBelow)
            return;
        var children = _owner.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.MarkDirty();
    }

    void Refresh()
    {
        var parent = _owner.Parent?.Transform;
        if (!_dirty && (parent == null || parent.Version == _parentVersion))
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (parent != null)
        {
            _world = local * parent.WorldMatrix;
            int parentVersion = parent.Version;
            if (parentVersion != _parentVersion)
                _version++;
            _parentVersion = parentVersion;
        }
        else
            _world = local;
        _dirty = false;
    }
}
