using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Sets the chase camera up for the vehicle in play: framed by its size (a hatchback's length is the measure),
/// pulled in by fixed things that come between, swinging behind in reverse when the settings ask for it; and at
/// night a soft lamp over the vehicle, so a dark body still reads against dark asphalt.
/// </summary>
public static class ChaseFraming
{
    public const float MeasureLength = 4f, LeastScale = 0.6f, MostScale = 1.7f;

    public static float ScaleFor(float length) => Math.Clamp(length / MeasureLength, LeastScale, MostScale);

    public static void Apply(FollowCamera follow, PlayerVehicle vehicle, bool night, SettingsFile? settings)
    {
        float length = vehicle.Root.GetComponent<BoxCollider2D>()?.Size.Z ?? MeasureLength;
        follow.SizeScale = ScaleFor(length);
        follow.FrameLength = length;
        follow.PullInWhenBlocked = true;
        follow.LookAhead = 1.5f;
        follow.SwingWhenReversing = settings?.Settings.SwingWhenReversing ?? false;
        if (night && vehicle.Root.Scene.FindByName("NightLamp") == null)
        {
            var lamp = vehicle.Root.Scene.CreateObject("NightLamp", vehicle.Root);
            lamp.Transform.LocalPosition = new Vector3(0f, 3.5f * follow.SizeScale, -1f);
            lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Rgba.FromHex(0xDCE6FF), Intensity = 1.1f, Range = 6f * follow.SizeScale });
        }
    }
}
