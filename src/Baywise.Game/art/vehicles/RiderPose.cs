using System.Numerics;

namespace Baywise.Game.Art;

/// <summary>
/// Where a seated rider meets the vehicle, in the vehicle's frame (+Z forward, +X right): the middle of the seat
/// under the hips, the two grips and the two footrests (right side; the left mirrors it).
/// </summary>
internal sealed record RiderPose(Vector3 Seat, Vector3 RightGrip, Vector3 RightFoot);
