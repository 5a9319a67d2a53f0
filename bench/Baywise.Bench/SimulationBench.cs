using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Vehicles;

namespace Baywise.Bench;

/// <summary>
/// Headless game time stepped as fast as the machine allows in the busy level, the autopilot driving. The floor is
/// the physics world's own step of the same bodies in the same states (the Aether step with the pose copies and
/// contact delivery around it), timed inside the same run.
/// </summary>
public static class SimulationBench
{
    const double DriveSeconds = 60;

    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        // Tiered compilation settles after a second or two of running: the level is driven until then unmeasured.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 2.5)
            Drive(progress, measure: false, out _, out _);
        var figures = Drive(progress, measure: true, out double driven, out int collections);
        // No collection in a minute's drive: the level is driven again until a minute of driving has passed.
        while (driven < DriveSeconds)
        {
            Drive(progress, measure: false, out double more, out int moreCollections);
            driven += more;
            collections += moreCollections;
        }
        progress.WriteLine($"  {collections} garbage collections in {driven:0} s of driving");
        figures.Add(Figure.Zero("gc.drive-60s", collections, 0, "collections"));
        return figures;
    }

    static List<Figure> Drive(TextWriter progress, bool measure, out double gameSeconds, out int collections)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, FrameBench.BusyMode);
        store.SetInt(PlayDriver.Keys(FrameBench.BusyMode).LevelChoice, FrameBench.BusyLevel);
        for (int item = 0; item < 3; item++)
            store.SetInt(PlayDriver.Keys(FrameBench.BusyMode).Sensor(item), 0); // every sensor owned: the aids count in the figures
        var game = new PlayDriver(store, new MemoryLog());
        game.Start(SceneNames.GamePlay);
        var pilot = game.EngageAutopilot();
        var physics = PhysicsWorld.For(game.Runtime.Scene);
        var level = Baywise.Game.Level.GameManagerClassical.instance!;
        var vehicle = level.Vehicle!.Root;
        if (vehicle.GetComponent<Baywise.Game.Level.DistanceSensors>() is not { Ends: Baywise.Game.Level.SensorEnds.Both }
            || vehicle.GetComponent<Baywise.Game.Level.GuideLines>() == null || vehicle.FindChild("SensorSound")?.GetComponent<Baywise.Game.Level.SensorBeeper>() == null)
            throw new InvalidOperationException("The simulation benchmark's vehicle should drive with both sensors, their sound and the guide lines.");

        double physicsMs = 0;
        int steps = 0;
        long began = 0, bytesBefore = 0, physicsBytes = 0;
        // The world's own step handler is put between two of ours, which time it.
        physics.Enabled = false;
        game.Runtime.PhysicsStep += _ =>
        {
            bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            began = Stopwatch.GetTimestamp();
        };
        physics.Enabled = true;
        game.Runtime.PhysicsStep += _ =>
        {
            physicsMs += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            physicsBytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            steps++;
        };
        double gameStart = game.Runtime.Clock.Now;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int collectionsBefore = GC.CollectionCount(0);
        // Bytes of the steady driving frames: from the second frame of the drive until the vehicle is parked. The
        // first takes the route; the park takes a picture of the moment into a new texture and the end builds the
        // outcome panel and writes records: those are counted apart.
        long allBytes = 0, eventBytes = 0, drivingSteps = 0, drivingPhysicsBytes = 0;
        bool parked = false;
        var wall = Stopwatch.StartNew();
        for (int frame = 0; !level.CompletePannel.ActiveSelf && !level.FailPannel.ActiveSelf && !pilot.Stuck && game.Runtime.Clock.Now - gameStart < 150; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread(), physicsBefore = physicsBytes;
            int stepsBefore = steps;
            game.Host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            parked |= game.Runtime.Capture.Pending != null || game.Runtime.Capture.Taken > 0;
            if (frame == 0 || parked || level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf)
                eventBytes += bytes - (physicsBytes - physicsBefore);
            else
            {
                allBytes += bytes;
                drivingPhysicsBytes += physicsBytes - physicsBefore;
                drivingSteps += steps - stepsBefore;
            }
        }
        wall.Stop();
        collections = GC.CollectionCount(0) - collectionsBefore;
        gameSeconds = game.Runtime.Clock.Now - gameStart;
        if (!measure)
            return new List<Figure>();
        if (!level.CompletePannel.ActiveSelf || game.Runtime.Errors.Count > 0)
            throw new InvalidOperationException("The busy level was not finished by the autopilot in the simulation benchmark.");
        double perStepMs = wall.Elapsed.TotalMilliseconds / steps;
        double speed = gameSeconds / wall.Elapsed.TotalSeconds;
        progress.WriteLine($"  simulation: {gameSeconds:0.0} s of game time in {wall.Elapsed.TotalMilliseconds:0} ms, {steps} steps, "
            + $"{physics.World.BodyList.Count} bodies; physics {physicsMs / steps * 1000:0.0} us a step; "
            + $"driving: {(double)(allBytes - drivingPhysicsBytes) / drivingSteps:0.0} bytes a step outside the physics step, "
            + $"{(double)drivingPhysicsBytes / drivingSteps:0.0} in it; {eventBytes} bytes in the first frame, the park and the end");
        return new List<Figure>
        {
            Figure.AtMost("sim.step", perStepMs * 1000, physicsMs / steps * 1000, "us", 1.5),
            Figure.AtLeast("sim.speed", speed, 1, "x realtime", 500),
            // The game's own steps, the interface and routines included: everything but the physics step.
            Figure.Zero("alloc.sim.game-per-step", (double)(allBytes - drivingPhysicsBytes) / drivingSteps, 0, "bytes"),
            // The physics step: the library's own step with the pose copies and the contact delivery around it.
            Figure.Tracked("alloc.sim.physics-per-step", (double)drivingPhysicsBytes / drivingSteps, 0, "bytes"),
        };
    }
}
