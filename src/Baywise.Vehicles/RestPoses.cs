namespace Baywise.Vehicles;

/// <summary>
/// The local pose each visual part had when it was first seen, so steering, spin and lean are laid over the pose
/// the model gave it (a mirrored wheel stays mirrored). Grows only when the game hands over new parts.
/// </summary>
sealed class RestPoses
{
    GameObject?[] _parts = Array.Empty<GameObject?>();
    Quaternion[] _rotations = Array.Empty<Quaternion>();
    Vector3[] _positions = Array.Empty<Vector3>();

    public Quaternion Rotation(int index, GameObject part)
    {
        See(index, part);
        return _rotations[index];
    }

    public Vector3 Position(int index, GameObject part)
    {
        See(index, part);
        return _positions[index];
    }

    void See(int index, GameObject part)
    {
        if (index >= _parts.Length)
        {
            int size = Math.Max(index + 1, _parts.Length * 2);
            Array.Resize(ref _parts, size);
            Array.Resize(ref _rotations, size);
            Array.Resize(ref _positions, size);
        }
        if (_parts[index] == part)
            return;
        _parts[index] = part;
        _rotations[index] = part.Transform.LocalRotation;
        _positions[index] = part.Transform.LocalPosition;
    }
}
