using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// One run of a level as its driving steps saw it: per step the throttle, brake, steering, gear and the two control
/// switches, each packed in <see cref="BytesPerStep"/> bytes, and every <see cref="KeyframeEvery"/> steps the
/// vehicle's pose. The buffers are made once at the size of the longest run kept, so recording allocates nothing.
/// The inputs are stored as the step drives with them: a recording rounds each one to what it keeps before the
/// step uses it, so a replay meets bit for bit the same values.
/// </summary>
public sealed class RunRecording
{
    public const int BytesPerStep = 5;
    public const int KeyframeEvery = 60;

    /// <summary>Ten minutes at sixty steps a second; a longer run is not kept.</summary>
    public const int MaxSteps = 36_000;

    const byte CanControlFlag = 1, EngineFlag = 2;

    readonly byte[] _steps;
    readonly PoseKeyframe[] _keyframes;

    public RunRecording(int mode, int level, int vehicle, float stepSeconds, int capacity = MaxSteps)
    {
        Mode = mode;
        Level = level;
        Vehicle = vehicle;
        StepSeconds = stepSeconds;
        _steps = new byte[capacity * BytesPerStep];
        _keyframes = new PoseKeyframe[capacity / KeyframeEvery + 1];
    }

    public int Mode { get; }
    public int Level { get; }
    public int Vehicle { get; }
    public float StepSeconds { get; }
    public int StepCount { get; private set; }
    public int KeyframeCount { get; private set; }
    public int Capacity => _steps.Length / BytesPerStep;

    /// <summary>More steps came than the buffer holds; the run is not worth keeping.</summary>
    public bool Overflowed { get; private set; }

    public RunOutcome Outcome { get; set; } = RunOutcome.Unfinished;

    /// <summary>
    /// The version of the driving physics the run was driven with (<see cref="CarController.PhysicsVersion"/>); a run
    /// of an earlier one is watched with a note saying so and is not raced as a ghost.
    /// </summary>
    public int PhysicsVersion { get; init; } = CarController.PhysicsVersion;

    /// <summary>Driven with the physics the game drives with now.</summary>
    public bool OfTodaysPhysics => PhysicsVersion == CarController.PhysicsVersion;

    /// <summary>
    /// Every step's pose and the hits, for watching the run and racing its ghost; null for a run kept before
    /// files held them (format 1), which can still be replayed from its inputs.
    /// </summary>
    public RunTrack? Track { get; set; }

    public ReadOnlySpan<byte> StepBytes => _steps.AsSpan(0, StepCount * BytesPerStep);
    public ReadOnlySpan<PoseKeyframe> Keyframes => _keyframes.AsSpan(0, KeyframeCount);

    /// <summary>Takes the car's inputs for this step, rounding them on the car to what is kept.</summary>
    public void Record(CarController car, float x, float z, float heading)
    {
        if (StepCount >= Capacity)
        {
            Overflowed = true;
            return;
        }
        int at = StepCount * BytesPerStep;
        _steps[at] = (byte)MathF.Round(car.Throttle * 255f);
        _steps[at + 1] = (byte)MathF.Round(car.Brake * 255f);
        _steps[at + 2] = (byte)(sbyte)MathF.Round(car.Steer * 127f);
        _steps[at + 3] = (byte)(sbyte)car.Gear;
        _steps[at + 4] = (byte)((car.CanControl ? CanControlFlag : 0) | (car.EngineRunning ? EngineFlag : 0));
        if (StepCount % KeyframeEvery == 0 && KeyframeCount < _keyframes.Length)
            _keyframes[KeyframeCount++] = new PoseKeyframe(StepCount, x, z, heading);
        Apply(car, StepCount);
        StepCount++;
    }

    /// <summary>Sets the car's inputs to those of step <paramref name="step"/>.</summary>
    public void Apply(CarController car, int step)
    {
        int at = step * BytesPerStep;
        car.Throttle = _steps[at] / 255f;
        car.Brake = _steps[at + 1] / 255f;
        car.Steer = (sbyte)_steps[at + 2] / 127f;
        int gear = (sbyte)_steps[at + 3];
        if (gear == -1 || (gear >= 1 && gear <= car.GearCount))
            car.Gear = gear;
        car.CanControl = (_steps[at + 4] & CanControlFlag) != 0;
        car.EngineRunning = (_steps[at + 4] & EngineFlag) != 0;
    }

    /// <summary>A recording read back from its file: the steps and keyframes as stored.</summary>
    public static RunRecording FromStored(int mode, int level, int vehicle, float stepSeconds, ReadOnlySpan<byte> steps, ReadOnlySpan<PoseKeyframe> keyframes, RunOutcome outcome, int physicsVersion = CarController.PhysicsVersion)
    {
        int count = steps.Length / BytesPerStep;
        var recording = new RunRecording(mode, level, vehicle, stepSeconds, Math.Max(count, 1)) { Outcome = outcome, PhysicsVersion = physicsVersion };
        steps.CopyTo(recording._steps);
        recording.StepCount = count;
        int kept = Math.Min(keyframes.Length, recording._keyframes.Length);
        keyframes[..kept].CopyTo(recording._keyframes);
        recording.KeyframeCount = kept;
        return recording;
    }

    /// <summary>The keyframe taken at <paramref name="step"/>, if one was.</summary>
    public PoseKeyframe? KeyframeAt(int step)
    {
        if (step % KeyframeEvery != 0 || step / KeyframeEvery >= KeyframeCount)
            return null;
        var key = _keyframes[step / KeyframeEvery];
        return key.Step == step ? key : null;
    }
}
