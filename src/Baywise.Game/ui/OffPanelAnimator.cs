using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>
/// Runs a panel's animation for <see cref="delay"/> seconds each time the panel is shown, then stops it and reveals
/// <see cref="objectsToOn"/> (the panel's buttons, say). Hiding the panel early hides them and drops the pending reveal.
/// </summary>
public sealed class OffPanelAnimator : Behaviour
{
    public Animator? anim;
    public float delay;
    public GameObject?[] objectsToOn = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        if (anim != null)
            anim.Enabled = true;
        Invoke(nameof(OffIt), delay);
    }

    public void OffIt()
    {
        if (anim != null)
            anim.Enabled = false;
        foreach (var go in objectsToOn)
            if (go is { IsDestroyed: false })
                go.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (anim != null)
            anim.Enabled = false;
        foreach (var go in objectsToOn)
            if (go is { IsDestroyed: false })
                go.SetActive(false);
        CancelInvoke();
    }
}
