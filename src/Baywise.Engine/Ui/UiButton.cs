namespace Baywise.Engine;

/// <summary>A pressable control. A click (press and release over it) runs its bindings in order while it is interactable.</summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;
    public List<ButtonBinding> OnClick { get; } = new();

    /// <summary>How the pointer relates to the button this frame, for the host's drawing.</summary>
    public ButtonState State
    {
        get => Interactable ? _state : ButtonState.Disabled;
        internal set => _state = value;
    }

    ButtonState _state;

    public int ClickCount { get; private set; }

    /// <summary>The pointer went down on this button and is still held over it: a pedal being pressed.</summary>
    public bool IsHeld { get; internal set; }

    public UiButton Bind(ButtonBinding binding)
    {
        OnClick.Add(binding);
        return this;
    }

    /// <summary>Runs the button as a click would, for keyboard and gamepad shortcuts; false when it is hidden or not interactable.</summary>
    public bool TryClick()
    {
        if (!Interactable || !GameObject.ActiveInHierarchy)
            return false;
        Click();
        return true;
    }

    internal void Click()
    {
        ClickCount++;
        foreach (var binding in OnClick.ToArray())
            Runtime.Guard(binding, "button " + binding, static b => b.Run());
    }
}
