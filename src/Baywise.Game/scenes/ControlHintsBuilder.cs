using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Settings;

namespace Baywise.Game.Scenes;

/// <summary>Gathers, while the HUD is built, what the <see cref="ControlHints"/> behaviour switches.</summary>
public sealed class ControlHintsBuilder
{
    readonly List<GameObject> _touch = new(), _hints = new(), _hands = new();
    readonly List<UiText> _caps = new();
    readonly List<DrivingAction> _actions = new();
    readonly List<Vector2> _touchSpots = new(), _hintSpots = new();

    public void Pair(GameObject touch, GameObject hint)
    {
        _touch.Add(touch);
        _hints.Add(hint);
    }

    public void Cap(UiText label, DrivingAction action)
    {
        _caps.Add(label);
        _actions.Add(action);
    }

    /// <summary>A lesson hand with the place it points from while the hints show; returns the hand.</summary>
    public GameObject Hand(GameObject hand, Vector2 hintSpot)
    {
        _hands.Add(hand);
        _touchSpots.Add(hand.GetComponent<RectTransform>()!.AnchoredPosition);
        _hintSpots.Add(hintSpot);
        return hand;
    }

    public ControlHints Build() => new()
    {
        Touch = _touch.ToArray(), Hints = _hints.ToArray(), Caps = _caps.ToArray(), CapActions = _actions.ToArray(),
        Hands = _hands.ToArray(), TouchSpots = _touchSpots.ToArray(), HintSpots = _hintSpots.ToArray(),
    };
}
