using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Keeps the paused level looking as it was. A pause hides the player's vehicle (that is what stops it), which
/// would leave an empty spot behind the pause panel; while the panel is up, a still copy of what the vehicle showed
/// (its meshes at their poses, nothing that drives or collides) stands in its place, and the chase camera holds
/// still rather than settling on the hidden vehicle. Both go with the panel.
/// </summary>
public sealed class PausedVehicle : Behaviour
{
    public GameManagerClassical level = null!;

    readonly List<MeshRenderer> _shown = new();
    GameObject? _standIn;
    FollowCamera? _held;

    /// <summary>The stand-in while the panel is up; null otherwise.</summary>
    public GameObject? StandIn => _standIn;

    // The panel shows before the vehicle hides, so the vehicle's look is still there to copy.
    protected override void OnEnable()
    {
        if (level.VehicleCamera?.GetComponent<FollowCamera>() is { Enabled: true } follow)
        {
            follow.Enabled = false;
            _held = follow;
        }
        if (level.Player is not { } player || !player.ActiveInHierarchy)
            return;
        _shown.Clear();
        player.GetComponentsInChildren(_shown, includeInactive: false);
        _standIn = Scene.CreateObject("PausedVehicle");
        foreach (var renderer in _shown)
        {
            if (!renderer.Visible || renderer.Mesh == null || !renderer.GameObject.ActiveInHierarchy)
                continue;
            if (!Matrix4x4.Decompose(renderer.GameObject.Transform.WorldMatrix, out var scale, out var rotation, out var position))
                continue;
            var part = Scene.CreateObject(renderer.GameObject.Name, _standIn);
            part.Transform.LocalPosition = position;
            part.Transform.LocalRotation = rotation;
            part.Transform.LocalScale = scale;
            part.AddComponent(new MeshRenderer { Mesh = renderer.Mesh, Materials = renderer.Materials });
        }
        _shown.Clear();
    }

    protected override void OnDisable()
    {
        // Left alone if the start's camera hand-over came during the pause and already set it going.
        if (_held is { Enabled: false } held)
            held.Enabled = true;
        _held = null;
        if (_standIn is { IsDestroyed: false } standIn)
            Scene.Destroy(standIn);
        _standIn = null;
    }
}
