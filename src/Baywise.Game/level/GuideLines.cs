using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Draws on the ground the way the leading corners will sweep with the steering held, forward in a drive gear and
/// backward in reverse, with bars across at 1, 2 and 3 m; from where a line first meets something solid it turns
/// red. They show at manoeuvring speeds only. The dashes and bars are made once and only moved afterwards, so a
/// frame allocates nothing.
/// </summary>
public sealed class GuideLines : Behaviour
{
    public static readonly float[] Marks = { 1f, 2f, 3f };
    /// <summary>The lines are for manoeuvring: above this speed they go.</summary>
    public const float ShowBelowKmh = 15f;
    const float Lift = 0.03f, Thickness = 0.02f, LineWidth = 0.09f, BarDepth = 0.1f;

    public CarController Car = null!;
    /// <summary>Whether the lines are wanted now (sensors fitted, or the setting that keeps them on).</summary>
    public Func<bool> Wanted = () => true;
    readonly GuidePath _path = new();
    readonly Transform[] _left = new Transform[GuidePath.Steps], _right = new Transform[GuidePath.Steps], _bars = new Transform[3];
    readonly MeshRenderer[] _leftLook = new MeshRenderer[GuidePath.Steps], _rightLook = new MeshRenderer[GuidePath.Steps], _barLook = new MeshRenderer[3];
    Material[] _clear = null!, _blocked = null!;
    GameObject _holder = null!;
    BoxCollider2D? _hull;

    /// <summary>Metres along the path at which each line first meets an obstacle, or beyond <see cref="GuidePath.Length"/>.</summary>
    public float LeftBlockedAt { get; private set; } = float.PositiveInfinity;
    public float RightBlockedAt { get; private set; } = float.PositiveInfinity;

    public GuidePath Path => _path;

    protected override void Awake()
    {
        _clear = new[] { new Material("guide line", Rgba.FromHex(0xFFD23F)) { Emission = 0.9f } };
        _blocked = new[] { new Material("guide line blocked", Rgba.FromHex(0xFF3B30)) { Emission = 0.9f } };
        var unit = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("guide dash");
        _holder = Scene.CreateObject("GuideLines", GameObject);
        for (int i = 0; i < GuidePath.Steps; i++)
        {
            (_left[i], _leftLook[i]) = Piece("L" + i, unit);
            (_right[i], _rightLook[i]) = Piece("R" + i, unit);
        }
        for (int i = 0; i < _bars.Length; i++)
            (_bars[i], _barLook[i]) = Piece("Mark" + i, unit);
        _holder.SetActive(false);
    }

    (Transform, MeshRenderer) Piece(string name, Mesh unit)
    {
        var go = Scene.CreateObject(name, _holder);
        return (go.Transform, go.AddComponent(new MeshRenderer(unit, _clear[0]) { Materials = _clear }));
    }

    protected override void LateUpdate()
    {
        bool show = Car.CanControl && Car.Speed < ShowBelowKmh && Wanted();
        if (_holder.ActiveSelf != show)
            _holder.SetActive(show);
        if (show)
            Refresh();
    }

    /// <summary>Predicts the path from the vehicle's pose now and lays the pieces along it.</summary>
    public void Refresh()
    {
        _hull ??= GetComponent<BoxCollider2D>();
        var t = Transform;
        float length = _hull?.Size.Z ?? 4f, width = _hull?.Size.X ?? 1.8f;
        _path.Predict(t.Position, GroundPlane.YawOf(t.Rotation), Car.SteerAngle, Car.WheelbaseMetres, length, width, Car.Gear < 0 ? -1 : 1);
        var world = PhysicsWorld.For(Scene);
        var body = Car.RigidBody;
        float y = t.Position.Y + Lift;
        LeftBlockedAt = Lay(_path.Left, _left, _leftLook, world, body, y);
        RightBlockedAt = Lay(_path.Right, _right, _rightLook, world, body, y);
        float blocked = MathF.Min(LeftBlockedAt, RightBlockedAt);
        for (int i = 0; i < _bars.Length; i++)
        {
            int s = GuidePath.StepAt(Marks[i]);
            Place(_bars[i], _path.Left[s], _path.Right[s], y, BarDepth, cross: true);
            _barLook[i].Materials = Marks[i] >= blocked ? _blocked : _clear;
        }
    }

    float Lay(Vector3[] points, Transform[] pieces, MeshRenderer[] looks, PhysicsWorld world, RigidBody2D? body, float y)
    {
        float blockedAt = float.PositiveInfinity;
        for (int i = 0; i < pieces.Length; i++)
        {
            var from = points[i];
            var step = points[i + 1] - from;
            float span = step.Length();
            if (float.IsPositiveInfinity(blockedAt) && span > 1e-4f)
            {
                float hit = world.CastDistance(from, step, span, ignore: body);
                if (hit < span)
                    blockedAt = GuidePath.DistanceAt(i) + hit;
            }
            // Each piece covers the first part of its step only, so the line reads as dashes.
            Place(pieces[i], from, from + step * 0.6f, y, LineWidth, cross: false);
            looks[i].Materials = GuidePath.DistanceAt(i + 1) > blockedAt ? _blocked : _clear;
        }
        return blockedAt;
    }

    /// <summary>Stretches a unit box from one ground point to another, or (cross) as a bar across between them.</summary>
    static void Place(Transform piece, Vector3 a, Vector3 b, float y, float thickness, bool cross)
    {
        var d = b - a;
        float span = MathF.Max(d.Length(), 1e-3f);
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        piece.Position = new Vector3((a.X + b.X) / 2f, y, (a.Z + b.Z) / 2f);
        piece.Rotation = GroundPlane.YawRotation(yaw);
        piece.LocalScale = new Vector3(thickness, Thickness, cross ? span + LineWidth : span);
    }
}
