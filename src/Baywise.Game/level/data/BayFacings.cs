namespace Baywise.Game.Level.Data;

/// <summary>The words a level file uses for <see cref="BayFacing"/>.</summary>
public static class BayFacings
{
    public static readonly string[] Words = { "forward", "reverse", "any" };

    public static bool TryParse(string? word, out BayFacing facing)
    {
        int i = word == null ? -1 : Array.IndexOf(Words, word);
        facing = i < 0 ? BayFacing.Any : (BayFacing)i;
        return i >= 0;
    }

    public static BayFacing Of(LevelData level) => TryParse(level.Facing, out var facing) ? facing : BayFacing.Any;
}
