namespace Baywise.Game.Level;

/// <summary>What the view button calls each of its six views, by view index: the name it shows under itself.</summary>
public static class CameraViews
{
    public static readonly string[] Names = { "Chase", "Above", "Low", "Far", "Bumper", "Side" };

    public static string Name(int view) => view >= 0 && view < Names.Length ? Names[view] : "View";
}
