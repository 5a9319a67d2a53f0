using System.Numerics;

namespace Baywise.Game.Level;

/// <summary>
/// Where the vehicle was at every driving step of this run (x, z and heading), and where each hit happened, kept
/// in memory for watching the run back; buffers made once at the level start. A recording's file keeps only the
/// inputs and a pose a second: the track is what the watching needs to scrub freely.
/// </summary>
public sealed class RunTrack
{
    public const int MaxHits = 128;

    readonly float[] _poses;
    readonly Vector3[] _hits = new Vector3[MaxHits];
    readonly float[] _hitSteps = new float[MaxHits];

    public RunTrack(float stepSeconds, int capacity = RunRecording.MaxSteps)
    {
        StepSeconds = stepSeconds;
        _poses = new float[capacity * 3];
    }

    public float StepSeconds { get; }
    public int Count { get; private set; }
    public int HitCount { get; private set; }
    public float Seconds => Math.Max(0, Count - 1) * StepSeconds;

    /// <summary>The last hit failed the level.</summary>
    public bool EndedOnAHit { get; set; }

    public void Add(float x, float z, float heading)
    {
        if (Count * 3 >= _poses.Length)
            return;
        _poses[Count * 3] = x;
        _poses[Count * 3 + 1] = z;
        _poses[Count * 3 + 2] = heading;
        Count++;
    }

    public bool HitAtLastStep => HitCount > 0 && _hitSteps[HitCount - 1] == Count - 1;

    public void AddHit(float x, float z)
    {
        if (HitCount >= MaxHits || Count == 0)
            return;
        _hits[HitCount] = new Vector3(x, 0f, z);
        _hitSteps[HitCount++] = Count - 1;
    }

    /// <summary>The pose of step <paramref name="i"/> as it was taken.</summary>
    public (float X, float Z, float Heading) Pose(int i) => (_poses[i * 3], _poses[i * 3 + 1], _poses[i * 3 + 2]);

    /// <summary>The step at which hit <paramref name="i"/> happened.</summary>
    public int HitStep(int i) => (int)_hitSteps[i];

    /// <summary>A hit read back from a file, at the step it was recorded at.</summary>
    public void AddStoredHit(int step, float x, float z)
    {
        if (HitCount >= MaxHits)
            return;
        _hits[HitCount] = new Vector3(x, 0f, z);
        _hitSteps[HitCount++] = step;
    }

    /// <summary>Where hit <paramref name="i"/> happened (x, 0, z), and when (seconds into the run).</summary>
    public (Vector3 Where, float Seconds) Hit(int i) => (_hits[i], _hitSteps[i] * StepSeconds);

    /// <summary>The pose at a time into the run, between the two steps around it; heading the short way round.</summary>
    public (float X, float Z, float Heading) PoseAt(float seconds)
    {
        if (Count == 0)
            return (0f, 0f, 0f);
        float at = Math.Clamp(seconds / StepSeconds, 0f, Count - 1);
        int i = (int)at;
        int j = Math.Min(i + 1, Count - 1);
        float k = at - i;
        float turn = _poses[j * 3 + 2] - _poses[i * 3 + 2];
        turn -= 360f * MathF.Round(turn / 360f);
        return (_poses[i * 3] + (_poses[j * 3] - _poses[i * 3]) * k, _poses[i * 3 + 1] + (_poses[j * 3 + 1] - _poses[i * 3 + 1]) * k, _poses[i * 3 + 2] + turn * k);
    }
}
