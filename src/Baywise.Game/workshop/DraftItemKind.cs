/*
 * Prop and RoutePoint pair with an index into the level's lists; Start and Bay ignore it.
 */
namespace Baywise.Game.Workshop;

public enum DraftItemKind
{
    Start,
    Bay,
    Prop,
    RoutePoint,
}
