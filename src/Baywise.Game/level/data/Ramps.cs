namespace Baywise.Game.Level.Data;

/// <summary>
/// Ramps: a slope of the prop's length and width that rises along its heading, from the ground at its near end to
/// <see cref="Rise"/> at its far end, where it stands on a wall down to the ground. Two placed back to back make a
/// hump; a vehicle on one rides at its height.
/// </summary>
public static class Ramps
{
    /// <summary>Metres of rise per variant step: variant 0 rises 0.25 m, variant 9 rises 2.5 m.</summary>
    public const float RiseStep = 0.25f;

    public static float Rise(LevelProp ramp) => RiseStep * (ramp.Variant + 1);

    /// <summary>The height of the ground at (x, z): the highest ramp there, or 0.</summary>
    public static float HeightAt(LevelData level, float x, float z)
    {
        float height = 0f;
        foreach (var prop in level.Props)
        {
            if (prop.Kind != "ramp")
                continue;
            var box = GroundBox.Of(prop);
            var d = new System.Numerics.Vector2(x, z) - box.Centre;
            float along = System.Numerics.Vector2.Dot(d, box.Forward), across = System.Numerics.Vector2.Dot(d, box.Right);
            if (MathF.Abs(along) > box.Length / 2 || MathF.Abs(across) > box.Width / 2)
                continue;
            height = MathF.Max(height, Rise(prop) * (along / box.Length + 0.5f));
        }
        return height;
    }
}
