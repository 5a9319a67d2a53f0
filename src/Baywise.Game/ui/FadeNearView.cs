using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Ui;

/// <summary>
/// Fades a marker that stands in the world (the arrow over the bay, a replay's hit poles) as the camera comes close
/// to it, so a camera passing under or beside it is not filled by it: whole beyond <see cref="Clear"/> metres, gone
/// within <see cref="Gone"/>. Its material is its own, so only its alpha is changed.
/// </summary>
public sealed class FadeNearView : Behaviour
{
    public Material Material = null!;
    public float Gone = 1.5f, Clear = 4f;

    float _alpha = -1f, _fullAlpha;
    bool _drawn;

    protected override void Start()
    {
        _fullAlpha = Material.Color.A;
        _drawn = Presentation.IsDrawn(Runtime);
    }

    protected override void LateUpdate()
    {
        if (!_drawn || Camera.Main(Scene) is not { } view)
            return;
        float distance = Vector3.Distance(view.Transform.Position, Transform.Position);
        float alpha = _fullAlpha * Math.Clamp((distance - Gone) / (Clear - Gone), 0f, 1f);
        if (alpha == _alpha)
            return;
        _alpha = alpha;
        Material.Color = Material.Color.WithAlpha(alpha);
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.Visible = alpha > 0.01f;
    }
}
