using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// Flies the garage's close-up camera to frame a part (<see cref="CloseUpFraming"/>) and keeps it framed while the
/// window changes shape; the aim eases in with the camera. With no part it leaves the camera to its rig.
/// </summary>
public sealed class CloseUpShot : Behaviour
{
    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public const float Ease = 3.5f;

    Func<(Vector3 Min, Vector3 Max, Matrix4x4 Frame, Vector3 From)?>? _part;
    Vector3 _aim;

    public bool Framing => _part != null;

    public void Show(Func<(Vector3 Min, Vector3 Max, Matrix4x4 Frame, Vector3 From)?> part)
    {
        _part = part;
        _aim = Transform.Position + Transform.Forward * 5f;
        if (GetComponent<LookAtTarget>() is { } look) look.Enabled = false;
    }

    public void Clear()
    {
        _part = null;
        if (GetComponent<LookAtTarget>() is { } look) look.Enabled = true;
    }

    /// <summary>Where the camera is headed for the part at the window's current shape.</summary>
    public (Vector3 Camera, Vector3 Aim)? Goal()
    {
        if (_part?.Invoke() is not { } part || GetComponent<Camera>() is not { } camera)
            return null;
        var screen = Runtime.ScreenSize;
        return CloseUpFraming.Frame(part.Min, part.Max, part.Frame, part.From, camera.FieldOfView, screen.X / MathF.Max(screen.Y, 1f), CloseUpFraming.FreeScreen(screen));
    }

    protected override void LateUpdate()
    {
        if (Goal() is not { } goal)
            return;
        float k = 1f - MathF.Exp(-Ease * Time.DeltaTime);
        var position = Vector3.Lerp(Transform.Position, goal.Camera, k);
        _aim = Vector3.Lerp(_aim, goal.Aim, k);
        Transform.SetPositionAndRotation(position, EulerMath.LookRotation(_aim - position));
    }
}
