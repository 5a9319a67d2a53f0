namespace Baywise.Engine;

/// <summary>The one game clock. Delayed calls, routines and tweens all read it; nothing else keeps time.</summary>
public sealed class Clock
{
    /// <summary>Game seconds since the program started.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds covered by the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds covered by one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Real seconds the host gave the current frame, before the stall limit; frame counters read it.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Frames begun since the program started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The longest frame the game acknowledges; a longer stall is treated as this long.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    internal void BeginFrame(float seconds)
    {
        RealDeltaTime = MathF.Max(seconds, 0f);
        DeltaTime = Math.Clamp(seconds, 0f, MaxDeltaTime);
        Now += DeltaTime;
        FrameCount++;
    }

    internal void SetFixedStepTime(float seconds) => DeltaTime = seconds;
}
