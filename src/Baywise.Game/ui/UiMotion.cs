using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>Small looping animations for interface objects, as animator states; they hold still while the player asks for reduced motion.</summary>
public static class UiMotion
{
    /// <summary>A gentle grow-and-shrink, for a control that wants attention.</summary>
    public static Animator Pulse(GameObject go, float amount = 0.05f, float period = 1.2f)
    {
        var t = go.Transform;
        var animator = go.AddComponent<Animator>();
        animator.Add(new AnimationState("Pulse", period, true, time =>
            t.LocalScale = go.Runtime.ReduceMotion ? Vector3.One : new Vector3(1f + amount * 0.5f * (1f - MathF.Cos(time / period * MathF.Tau)))));
        return animator;
    }

    /// <summary>Moves to and fro around the anchored position it had when built: up and down unless told <paramref name="along"/>.</summary>
    public static Animator Bob(GameObject go, float distance = 18f, float period = 0.9f, Vector2? along = null)
    {
        var rect = go.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        var way = along ?? Vector2.UnitY;
        var animator = go.AddComponent<Animator>();
        animator.Add(new AnimationState("Bob", period, true, time =>
            rect.AnchoredPosition = go.Runtime.ReduceMotion ? rest : rest + way * (distance * MathF.Sin(time / period * MathF.Tau))));
        return animator;
    }

    /// <summary>Three dots that light up in turn, each drawn with <paramref name="picture"/>: the loading indicator.</summary>
    public static void LoadingDots(GameObject parent, Vector2 position, Texture picture)
    {
        var row = UiKit.Slot(parent, "Dots", UiKit.Centre, position, new Vector2(180, 40));
        for (int i = 0; i < 3; i++)
        {
            var dot = UiKit.Icon(row, "Dot" + i, picture, UiPalette.Amber, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 60, 0), new Vector2(34, 34));
            var image = dot.GetComponent<UiImage>()!;
            float phase = i / 3f;
            var animator = dot.AddComponent<Animator>();
            animator.Add(new AnimationState("Blink", 0.9f, true, time =>
            {
                float k = 0.5f + 0.5f * MathF.Cos((time / 0.9f - phase) * MathF.Tau);
                image.Color = UiPalette.Amber.WithAlpha(0.25f + 0.75f * k);
                dot.Transform.LocalScale = new Vector3(0.75f + 0.25f * k);
            }));
        }
    }
}
