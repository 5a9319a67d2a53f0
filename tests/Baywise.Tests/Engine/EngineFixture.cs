/*
 * Starts a runtime on the scene "Test", filled by the optional callback, and registers an empty
 * "Other" as a target for scene loads.
 */
using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>A runtime with one empty scene, stepped by hand at 60 frames a second.</summary>
public sealed class EngineFixture
{
    public EngineFixture(Action<Scene>? build = null)
    {
        Runtime = new Runtime(Log);
        Runtime.Scenes.Register(new SceneDefinition("Test", build ?? (_ => { })));
        Runtime.Scenes.Register(new SceneDefinition("Other", _ => { }));
        Runtime.Start("Test");
        Host = new HeadlessHost(Runtime);
    }

    public MemoryLog Log { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// Read through the runtime each time, so it follows a scene load instead of holding the old
    /// scene.
    /// </summary>
    public Scene Scene => Runtime.Scene;

    public void Frame(int count = 1) => Host.RunFrames(count);
}
