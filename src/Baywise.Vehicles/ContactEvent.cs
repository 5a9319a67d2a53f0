namespace Baywise.Vehicles;

/// <summary>
/// One contact that began during a step, kept until the step is over. The body objects are taken when it begins,
/// so a collider taken off its body before delivery still reports as part of the vehicle it hit with.
/// </summary>
readonly record struct ContactEvent(Collider2D First, GameObject FirstBody, Collider2D Second, GameObject SecondBody, bool Trigger);
