using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level.Data;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// A light prop (a cone) that the vehicle can shove: a dynamic body of a few kilograms that slides to a stop. The
/// first time the player's vehicle strikes it, it costs a hit as any obstacle does; straight after that it is
/// untagged, so pushing it along or touching it again costs nothing more, and its look topples over away from the
/// blow. The tag changes after the contact has been handed out, never during, so the striking hit still counts.
/// </summary>
public sealed class KnockedProp : Behaviour, ICollisionEnterHandler
{
    public const float Mass = 4f, Damping = 2.5f, ToppleDegrees = 74f, ToppleSeconds = 0.35f;

    public bool Knocked { get; private set; }

    bool _untagPending;
    float _toppled;
    Vector3 _away = Vector3.UnitZ;

    /// <summary>Half the width of the prop's foot: the edge it tips over.</summary>
    public float FootRadius;

    public static void Make(GameObject prop, PropFootprint footprint)
    {
        prop.AddComponent(new RigidBody2D { Mass = Mass, LinearDamping = Damping, AngularDamping = Damping });
        prop.AddComponent(new KnockedProp { FootRadius = footprint.Width / 2f });
    }

    /// <summary>The prop's own look, taken out of the level's merged one; none in a run that draws nothing.</summary>
    GameObject? Look() => GameObject.FindChild(PropKinds.MovableLookName) ?? GameObject.Parent?.GetComponent<MovableLooks>()?.TakeOut(GameObject);

    /// <summary>Struck by the player's vehicle, or by a prop it knocked into this one.</summary>
    public void OnCollisionEnter(GameObject other)
    {
        if (Knocked || !(other.Tag == WorkingObjects.PlayerTag || other.GetComponent<KnockedProp>() is { Knocked: true }))
            return;
        Knocked = true;
        _untagPending = true;
        var push = Transform.Position - other.Transform.Position;
        push.Y = 0;
        var local = Vector3.Transform(push, Quaternion.Inverse(Transform.Rotation));
        local.Y = 0;
        if (local.LengthSquared() > 1e-6f)
            _away = Vector3.Normalize(local);
    }

    protected override void Update()
    {
        if (_untagPending)
        {
            GameObject.Tag = "Untagged";
            _untagPending = false;
        }
        if (!Knocked || _toppled >= 1f || Look() is not { } look)
            return;
        _toppled = MathF.Min(1f, _toppled + Time.DeltaTime / ToppleSeconds);
        float angle = ToppleDegrees * MathF.PI / 180f * _toppled * _toppled;
        // Tips over its foot's edge on the side away from the blow; its meshes are drawn with the foot at the origin.
        var pivot = _away * FootRadius;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, _away)), angle);
        look.Transform.LocalRotation = turn;
        look.Transform.LocalPosition = pivot - Vector3.Transform(pivot, turn);
    }
}
