/*
 * What UiButton.State reports; Disabled hides the pointer-set value while the button is not
 * interactable.
 */
namespace Baywise.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
