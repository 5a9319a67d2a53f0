namespace Baywise.Game.Level;

/// <summary>
/// One vehicle's footprint as it is drawn: its hull (length and width in metres, centred between its axles) and
/// where its wheels stand (wheelbase, and the track at each axle, 0 for one wheel on the middle line).
/// </summary>
public sealed record VehicleShape(float Length, float Width, float Wheelbase, float FrontTrack, float RearTrack);
