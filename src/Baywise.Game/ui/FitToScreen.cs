using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>
/// Shrinks a large card so it stays whole in narrow windows (4:3 and the like), where the canvas's blend of width
/// and height leaves fewer units across than the card is wide. It never grows the card.
/// </summary>
public sealed class FitToScreen : Behaviour
{
    public float Margin { get; set; } = 20f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect || GameObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var screen = Runtime.ScreenSize;
        var room = screen / canvas.ScaleFor(screen) - new Vector2(2 * Margin);
        float k = Math.Clamp(MathF.Min(room.X / rect.SizeDelta.X, room.Y / rect.SizeDelta.Y), 0.1f, 1f);
        if (Transform.LocalScale.X != k)
            Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
