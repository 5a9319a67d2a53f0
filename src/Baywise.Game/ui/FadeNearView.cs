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

    /// <summary>How many frames the camera found is trusted before the scene is looked through again.</summary>
    const int LookAgainFrames = 30;

    float _alpha = -1f, _fullAlpha;
    bool _drawn;
    Camera? _view;
    int _sinceLook;

    protected override void Start()
    {
        _fullAlpha = Material.Color.A;
        _drawn = Presentation.IsDrawn(Runtime);
    }

    /// <summary>
    /// The camera the scene draws with, looked for afresh only when the one found went out of use or now and then
    /// (another may have come up above it): finding it walks the whole scene.
    /// </summary>
    Camera? View()
    {
        if (_view is not { Enabled: true, GameObject.ActiveInHierarchy: true } || ++_sinceLook >= LookAgainFrames)
        {
            _view = Camera.Main(Scene);
            _sinceLook = 0;
        }
        return _view;
    }

    protected override void LateUpdate()
    {
        if (!_drawn || View() is not { } view)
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
