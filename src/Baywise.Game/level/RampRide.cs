using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// Lifts the vehicle onto the ramps of the level it drives in: its height follows the ground under its centre,
/// eased so a ramp's foot or its far wall is a quick step rather than a jump. The physics stays flat; this is
/// how the level looks, and costs nothing on a level without ramps.
/// </summary>
public sealed class RampRide : Behaviour
{
    /// <summary>Metres per second the vehicle's height may change by.</summary>
    public const float Climb = 6f;

    LevelData? _level;
    bool _looked;

    protected override void LateUpdate()
    {
        if (!_looked)
        {
            _level = Scene.FindObjectOfType<BayWatch>()?.Level;
            _looked = _level != null;
            if (_level != null && !_level.Props.Any(p => p.Kind == "ramp"))
                _level = null;
        }
        if (_level == null)
            return;
        var p = Transform.Position;
        float target = Ramps.HeightAt(_level, p.X, p.Z) + RestHeight;
        float step = Climb * Time.DeltaTime;
        Transform.Position = p with { Y = p.Y + Math.Clamp(target - p.Y, -step, step) };
    }

    /// <summary>Where the vehicle stands on flat ground: the level places it there.</summary>
    public const float RestHeight = 0.02f;
}
