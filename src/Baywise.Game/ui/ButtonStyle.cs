/*
 * Names the button styles; Primary, being zero, is the default value.
 */
namespace Baywise.Game.Ui;

public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Quiet,
}
