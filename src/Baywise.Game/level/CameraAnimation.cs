using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>Snaps a camera onto this object and attaches it, so the camera rides whatever moves the object.</summary>
public sealed class CameraAnimation : Behaviour
{
    public GameObject ThisCamera = null!;

    public void CameraAnim()
    {
        ThisCamera.Transform.Position = Transform.Position;
        ThisCamera.Transform.Rotation = Transform.Rotation;
        var position = ThisCamera.Transform.Position;
        var rotation = ThisCamera.Transform.Rotation;
        ThisCamera.SetParent(GameObject);
        ThisCamera.Transform.SetPositionAndRotation(position, rotation);
    }
}
