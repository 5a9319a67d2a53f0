using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

internal static class ColorConvert
{
    public static Color ToColor(this Rgba c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 ToVector3(this Rgba c) => new(c.R, c.G, c.B);
}
