using System.Numerics;

namespace Baywise.Engine;

/// <summary>An interface object placed on the screen for this frame: pixels, origin top left, y down.</summary>
public readonly record struct UiElement(GameObject Object, Vector2 Position, Vector2 Size, float Scale, float Rotation)
{
    public Vector2 Centre => Position + Size / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X < Position.X + Size.X && point.Y < Position.Y + Size.Y;
}
