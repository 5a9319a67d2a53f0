using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>Makes the game's panels walkable with a gamepad, naming buttons by their objects.</summary>
public static class PadMenus
{
    /// <summary>
    /// Marks <paramref name="panel"/> as a menu: the focus starts on <paramref name="first"/> (the first shown of
    /// them) and the pad's east button presses <paramref name="back"/>.
    /// </summary>
    public static UiMenu Walk(GameObject panel, GameObject[]? first = null, GameObject[]? back = null, bool keys = true, bool tab = false) =>
        panel.AddComponent(new UiMenu
        {
            First = Buttons(first),
            Back = Buttons(back),
            KeysWalk = keys,
            TabWalks = tab,
        });

    public static UiMenu Walk(GameObject panel, GameObject first, GameObject? back = null, bool tab = false) =>
        Walk(panel, new[] { first }, back == null ? null : new[] { back }, tab: tab);

    static UiButton[] Buttons(GameObject[]? objects) =>
        objects == null ? Array.Empty<UiButton>() : Array.ConvertAll(objects, o => o.GetComponent<UiButton>()!);
}
