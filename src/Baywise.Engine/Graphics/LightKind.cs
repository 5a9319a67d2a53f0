/*
 * Selects how a Light shines; Directional, being zero, is the default value.
 */
namespace Baywise.Engine;

public enum LightKind
{
    Directional,
    Point,
}
