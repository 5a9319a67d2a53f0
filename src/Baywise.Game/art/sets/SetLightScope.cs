using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Keeps a set's directional lights on only while the camera that draws the scene is within reach of the set.
/// Directional lights reach the whole scene and the renderer keeps only the strongest two, so two sets built apart
/// in one scene would otherwise light each other.
/// </summary>
internal sealed class SetLightScope : Behaviour
{
    public float Radius { get; set; } = 30f;
    public GameObject[] Lights { get; set; } = Array.Empty<GameObject>();

    protected override void LateUpdate()
    {
        if (Camera.Main(Scene) is not { } camera)
            return;
        bool near = (camera.Transform.Position - Transform.Position).LengthSquared() <= Radius * Radius;
        foreach (var light in Lights)
            light.SetActive(near);
    }
}
