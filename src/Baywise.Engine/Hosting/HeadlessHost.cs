namespace Baywise.Engine;

/// <summary>
/// Runs the game with no window, no drawing and no sound: every frame advances game time by a fixed step,
/// as fast as the machine allows. Tests, scripts and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, float frameSeconds = 1f / 60f)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    public Runtime Runtime { get; }
    public float FrameSeconds { get; }

    public void RunFrame() => Runtime.Step(FrameSeconds);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Runtime.QuitRequested; i++)
            RunFrame();
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunFor(double seconds)
    {
        double end = Runtime.Clock.Now + seconds - 1e-6;
        while (Runtime.Clock.Now < end && !Runtime.QuitRequested)
            RunFrame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Runtime.Clock.Now + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.Now >= end || Runtime.QuitRequested)
                return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>Clicks a button the way a player does: pointer down on its centre for one frame, then up.</summary>
    public void Press(UiButton button)
    {
        if (!Runtime.Ui.CanPress(button, out var point, out string reason))
            throw new InvalidOperationException($"Cannot press '{button.GameObject.Name}': {reason}.");
        Runtime.Input.SetPointer(point, true);
        RunFrame();
        Runtime.Input.SetPointer(point, false);
        RunFrame();
    }
}
