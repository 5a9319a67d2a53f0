namespace Baywise.Engine;

/// <summary>A named animation: a function of the time since it started, looping or played once.</summary>
public sealed record AnimationState(string Name, float Length, bool Loop, Action<float> Sample);
