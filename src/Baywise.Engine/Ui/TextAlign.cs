/*
 * Horizontal text alignment; Left is zero, so an unset field means Left.
 */
namespace Baywise.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
