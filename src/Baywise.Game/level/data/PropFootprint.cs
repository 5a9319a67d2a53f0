namespace Baywise.Game.Level.Data;

/// <summary>What a kind of prop is to the vehicle: its ground footprint, whether it is round, and its tag.</summary>
public sealed record PropFootprint(float Length, float Width, bool Round, string Tag, float Height);
