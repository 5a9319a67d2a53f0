using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The ghost of the level's best run: a see-through copy of the player's vehicle put, at every driving step, where
/// the kept run's track had it at the same step, from the level's first step on (in the shape of the vehicle that
/// run was driven with). It is only meshes: no body, no
/// collider, nothing the physics world, the sensors, the guide lines, the camera's occlusion or the bay watch can
/// meet, so nothing counts it. It shows when the "Ghost" setting is on and the level has a kept run with a track
/// driven with today's driving physics, not while a recording is replayed; the level start says the time to beat for a while.
/// </summary>
public sealed class RunGhost : Behaviour
{
    public const float TimeToBeatSeconds = 5f;
    public static readonly Rgba Tint = new(0.72f, 0.9f, 1f, 0.38f);

    public GameManagerClassical Level = null!;

    /// <summary>The note that says the time to beat, and its text.</summary>
    public GameObject? Note;
    public UiText? NoteText;

    RunTrack? _track;
    CarController? _car;
    Action<CarController>? _step;

    /// <summary>The ghost's object while it drives; null when the level has none.</summary>
    public GameObject? Ghost { get; private set; }

    /// <summary>The track step the ghost stands on.</summary>
    public int Step { get; private set; }

    /// <summary>Called by the level start once the player's vehicle stands at the start, before its first step.</summary>
    public void Begin()
    {
        if (Ghost != null)
            return;
        if (Runtime.Services.TryGet<ReplayRequest>() != null || Runtime.Services.TryGet<WatchRequest>() != null)
            return;
        // The kept runs are the sixty's: a level of the player's own has none, whatever slot it is played in.
        if (CustomLevelRun.Current(Runtime) != null)
            return;
        if (!(Runtime.Services.TryGet<SettingsFile>()?.Settings.Ghost ?? new GameSettings().Ghost))
            return;
        if (Level.Vehicle is not { } vehicle || Runtime.Services.TryGet<ReplayShelf>()?.Best(Level.ModeCount, Level.LevelCount) is not { Track: { Count: > 0 } track } best)
            return;
        // A run driven with an earlier version of the driving physics is no run to race: the same inputs go otherwise now.
        if (!best.OfTodaysPhysics)
            return;
        _track = track;
        _car = vehicle.Car;
        var shape = ShapeOf(best, vehicle.Root);
        Ghost = Copy(shape, Scene);
        if (shape != vehicle.Root)
        {
            shape.SetActive(false);
            Destroy(shape);
        }
        Place(0);
        _step = _ => Place(Step + 1);
        _car.Stepping += _step;
        if (Note != null && NoteText != null)
        {
            NoteText.Text = string.Create(CultureInfo.InvariantCulture, $"Time to beat {best.Outcome.Seconds:0.0} s");
            Note.SetActive(true);
            Invoke(nameof(HideNote), TimeToBeatSeconds);
        }
    }

    public void HideNote() => Note?.SetActive(false);

    void Place(int step)
    {
        // The track holds each step's pose as the step began: after k steps the best run stood on pose k.
        Step = Math.Min(step, _track!.Count - 1);
        var (x, z, heading) = _track.Pose(Step);
        // Its height is the ramps' business (as the vehicle's is): the track keeps the ground plane only.
        Ghost!.Transform.SetPositionAndRotation(new Vector3(x, Ghost.Transform.Position.Y, z), GroundPlane.YawRotation(heading));
    }

    protected override void Update()
    {
        // Watching a replay shows the vehicle itself on its track; the ghost would only stand in its way.
        if (Ghost != null)
            Ghost.SetActive(Level.GetComponent<ReplayViewer>() is not { Watching: true });
    }

    /// <summary>
    /// The vehicle the best run was driven with: the player's own when it is the same one, else that vehicle's model,
    /// built only to be copied and then taken away again.
    /// </summary>
    GameObject ShapeOf(RunRecording best, GameObject player)
    {
        if (best.Vehicle == Level.VehicleCount || Progress.VehicleModes.Find(Level.ModeCount) is not { } mode || best.Vehicle >= mode.Vehicles.Count)
            return player;
        var model = Art.VehicleModels.Build(Scene, mode.Body, best.Vehicle).Root;
        model.Transform.SetPositionAndRotation(player.Transform.Position, player.Transform.Rotation);
        return model;
    }

    /// <summary>The vehicle's meshes, each where it sits on the vehicle, merged into one see-through mesh (one draw) that rides the ramps; nothing else.</summary>
    static GameObject Copy(GameObject vehicle, Scene scene)
    {
        var renderers = new List<MeshRenderer>();
        vehicle.GetComponentsInChildren(renderers, includeInactive: false);
        Matrix4x4.Invert(vehicle.Transform.WorldMatrix, out var toVehicle);
        var merged = new MeshBuilder();
        foreach (var r in renderers)
        {
            if (r.Mesh == null || !r.Visible || !r.GameObject.ActiveInHierarchy)
                continue;
            merged.Push(r.GameObject.Transform.WorldMatrix * toVehicle).Append(r.Mesh).Pop();
        }
        var ghost = scene.CreateObject("Ghost");
        ghost.Transform.Position = vehicle.Transform.Position;
        ghost.AddComponent(new MeshRenderer(merged.Build("ghost"), new Material("ghost", Tint) { Emission = 0.35f, Shininess = 0f }));
        ghost.AddComponent<RampRide>();
        return ghost;
    }

    protected override void OnDestroy()
    {
        if (_car != null && _step != null)
            _car.Stepping -= _step;
    }
}
