namespace Baywise.Game.Platform;

/// <summary>
/// Whether what this run builds will ever be drawn. A headless run (a script without a window, the level check)
/// says no, and the scenes then build none of their art: no scenery, no level dressing, nothing painted.
/// </summary>
public sealed record Presentation(bool Drawn)
{
    /// <summary>Whether the runtime's scenes are drawn; a runtime that was told nothing is.</summary>
    public static bool IsDrawn(Engine.Runtime runtime) => runtime.Services.TryGet<Presentation>() is not { Drawn: false };
}
