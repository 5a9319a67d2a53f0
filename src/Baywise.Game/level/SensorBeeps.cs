namespace Baywise.Game.Level;

/// <summary>
/// How often the parking sensor beeps for the nearest gap: silent beyond <see cref="SilentBeyond"/>, one beep every
/// <see cref="SlowestSeconds"/> there, closing to every <see cref="FastestSeconds"/> at <see cref="ToneBelow"/>, and a
/// held tone (an interval of 0) under that.
/// </summary>
public static class SensorBeeps
{
    public const float SilentBeyond = 1.5f, ToneBelow = 0.3f, SlowestSeconds = 0.8f, FastestSeconds = 0.12f;

    public static float IntervalFor(float metres)
    {
        if (float.IsNaN(metres) || metres > SilentBeyond)
            return float.PositiveInfinity;
        if (metres < ToneBelow)
            return 0f;
        float t = (metres - ToneBelow) / (SilentBeyond - ToneBelow);
        return FastestSeconds + t * (SlowestSeconds - FastestSeconds);
    }
}
