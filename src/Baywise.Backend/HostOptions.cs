namespace Baywise.Backend;

/// <summary>How the game window opens.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Baywise";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The smallest size a resize may make the window.</summary>
    public int MinWidth { get; init; } = 640;
    public int MinHeight { get; init; } = 360;
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;

    /// <summary>Frames per second to hold to; 0 runs unlocked.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Asks for 4x multisampling of the whole frame. Off by default: under software rendering it cost about a third
    /// of the frame rate (300 boxes at 1280x720: 92 fps without, 65 with), and interface shapes smooth their own edges.
    /// </summary>
    public bool Antialias { get; init; }
}
