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
    /// <summary>A turn of the wheels smaller than this moves the lines' far end by under a centimetre: they stay as laid.</summary>
    public const float SteerStepDegrees = 0.25f;
    const float Lift = 0.03f, Thickness = 0.02f, LineWidth = 0.09f, BarDepth = 0.1f;

    public CarController Car = null!;
    /// <summary>Whether the lines are wanted now (sensors fitted, or the setting that keeps them on).</summary>
    public Func<bool> Wanted = () => true;
    /// <summary>The path on the ground, and its shape in the vehicle's frame with the steering and gear it was laid for.</summary>
    readonly GuidePath _path = new(), _shape = new();
    (float SteerAngle, float WheelbaseMetres, float, float, int) _laidFor = (float.NaN, 0f, 0f, 0f, 0);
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

    /// <summary>Switched off (a replay is watched), the lines go with it rather than stand where they were last laid.</summary>
    protected override void OnDisable()
    {
        if (_holder != null && _holder.ActiveSelf)
            _holder.SetActive(false);
    }

    protected override void LateUpdate()
    {
        bool show = Car.CanControl && Car.Speed < ShowBelowKmh && Wanted();
        if (_holder.ActiveSelf != show)
            _holder.SetActive(show);
        if (show)
            Refresh();
    }

    /// <summary>
    /// Predicts the path from the vehicle's pose now, finds where each line first meets something and colours the
    /// pieces. The pieces ride on the vehicle, so they are laid out again only when the path's shape relative to the
    /// vehicle changes (steering, gear or hull); the path on the ground is that shape turned and moved to the pose.
    /// </summary>
    public void Refresh()
    {
        _hull ??= GetComponent<BoxCollider2D>();
        var t = Transform;
        var shape = (Car.SteerAngle, Car.WheelbaseMetres, _hull?.Size.Z ?? 4f, _hull?.Size.X ?? 1.8f, Car.Gear < 0 ? -1 : 1);
        if (Moved(shape, _laidFor))
        {
            _laidFor = shape;
            _shape.Predict(Vector3.Zero, 0f, shape.SteerAngle, shape.WheelbaseMetres, shape.Item3, shape.Item4, shape.Item5);
            LayPieces();
        }
        _path.Place(_shape, t.Position, GroundPlane.YawOf(t.Rotation));
        var world = PhysicsWorld.For(Scene);
        var body = Car.RigidBody;
        LeftBlockedAt = BlockedAt(world.CastPath(_path.Left, out float left, ignore: body), left);
        RightBlockedAt = BlockedAt(world.CastPath(_path.Right, out float right, ignore: body), right);
        Colour(_leftLook, LeftBlockedAt);
        Colour(_rightLook, RightBlockedAt);
        float blocked = MathF.Min(LeftBlockedAt, RightBlockedAt);
        for (int i = 0; i < _bars.Length; i++)
            _barLook[i].Materials = Marks[i] >= blocked ? _blocked : _clear;
    }

    /// <summary>
    /// Whether the shape must be laid out again: steering moved by more than <see cref="SteerStepDegrees"/>, or the
    /// gear or hull changed. The lines are cast along the shape as laid, so what turns red is what is shown.
    /// </summary>
    static bool Moved((float SteerAngle, float WheelbaseMetres, float, float, int) now, (float SteerAngle, float WheelbaseMetres, float, float, int) laid) =>
        !(MathF.Abs(now.SteerAngle - laid.SteerAngle) <= SteerStepDegrees) || (now with { SteerAngle = 0f }) != (laid with { SteerAngle = 0f });

    static float BlockedAt(int leg, float along) => leg < 0 ? float.PositiveInfinity : GuidePath.DistanceAt(leg) + along;

    /// <summary>The dashes and bars along the path's shape, in the vehicle's own frame.</summary>
    void LayPieces()
    {
        for (int i = 0; i < GuidePath.Steps; i++)
        {
            // Each piece covers the first part of its step only, so the line reads as dashes.
            Place(_left[i], _shape.Left[i], Vector3.Lerp(_shape.Left[i], _shape.Left[i + 1], 0.6f), LineWidth, cross: false);
            Place(_right[i], _shape.Right[i], Vector3.Lerp(_shape.Right[i], _shape.Right[i + 1], 0.6f), LineWidth, cross: false);
        }
        for (int i = 0; i < _bars.Length; i++)
        {
            int s = GuidePath.StepAt(Marks[i]);
            Place(_bars[i], _shape.Left[s], _shape.Right[s], BarDepth, cross: true);
        }
    }

    void Colour(MeshRenderer[] looks, float blockedAt)
    {
        for (int i = 0; i < looks.Length; i++)
            looks[i].Materials = GuidePath.DistanceAt(i + 1) > blockedAt ? _blocked : _clear;
    }

    /// <summary>
    /// Stretches a unit box from one ground point to another, or (cross) as a bar across between them, in the
    /// vehicle's frame, just above the ground it stands on.
    /// </summary>
    static void Place(Transform piece, Vector3 a, Vector3 b, float thickness, bool cross)
    {
        var d = b - a;
        float length = d.Length(), span = MathF.Max(length, 1e-3f);
        // The turn about the vertical that takes +Z onto d, from its half angle's cosine and sine.
        float cos = length > 1e-6f ? d.Z / length : 1f;
        float halfCos = MathF.Sqrt(MathF.Max(0f, (1f + cos) / 2f)), halfSin = MathF.CopySign(MathF.Sqrt(MathF.Max(0f, (1f - cos) / 2f)), d.X);
        piece.SetLocalPose(new Vector3((a.X + b.X) / 2f, Lift, (a.Z + b.Z) / 2f), new Quaternion(0f, halfSin, 0f, halfCos),
            new Vector3(thickness, Thickness, cross ? span + LineWidth : span));
    }
}
