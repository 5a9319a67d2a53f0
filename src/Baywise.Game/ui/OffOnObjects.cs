using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>Gives a list of objects one state while this object is shown and the opposite state while it is hidden.</summary>
public sealed class OffOnObjects : Behaviour
{
    public GameObject?[] objects = Array.Empty<GameObject?>();
    public bool trueOrFalseOnEnable;

    protected override void OnEnable() => SetAll(trueOrFalseOnEnable);

    protected override void OnDisable() => SetAll(!trueOrFalseOnEnable);

    void SetAll(bool active)
    {
        foreach (var go in objects)
            if (go is { IsDestroyed: false })
                go.SetActive(active);
    }
}
