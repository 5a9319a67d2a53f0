using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// Sits on the hit notice: each time the notice comes up, the player's vehicle flashes its hit colour, so a knock
/// is seen on the vehicle as well as read at the top of the screen. The level's name, shown across the top for its
/// first seconds, makes way for the notice.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public GameObject? Titles;

    protected override void OnEnable()
    {
        GameManagerClassical.instance?.Vehicle?.Rules.HitBlink();
        Titles?.SetActive(false);
    }
}
