using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// The garage's orbiting camera: drifts slowly round the vehicle on show, and turns with a drag while the
/// pointer is held. The drag's turn is applied twice in a frame, once in the held step and once after it.
/// </summary>
public sealed class CameraRotator : Behaviour
{
    public GameObject vehicleRoot = null!;
    public float cameraRotateSpeed = 5f;
    public float x;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var camera = Camera.Main(Scene);
        if (Input.PointerHeld)
        {
            float axis = Math.Clamp(Input.GetAxis("Mouse X"), -2f, 2f) * cameraRotateSpeed;
            x = Lerp(x, axis, 5f * dt);
            if (camera != null)
            {
                camera.FieldOfView = Math.Clamp(camera.FieldOfView, 48f, 60f);
                camera.FieldOfView = Lerp(camera.FieldOfView, 48f, dt);
            }
            Turn();
        }
        else
        {
            x = Lerp(x, cameraRotateSpeed * 0.02f, 10f * dt);
            if (camera != null)
                camera.FieldOfView = Lerp(camera.FieldOfView, 48f, dt);
        }
        Turn();
    }

    void Turn() => Transform.RotateAround(vehicleRoot.Transform.Position, Vector3.UnitY, x);

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
