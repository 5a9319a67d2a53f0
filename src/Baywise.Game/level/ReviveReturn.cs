using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// After a revive, puts the player back where the level failed: the fail panel goes, the vehicle comes back at
/// rest where it stood, and the offer is not made again in this level.
/// </summary>
public sealed class ReviveReturn : Behaviour
{
    public GameManagerClassical level = null!;
    public GameObject Offer = null!;

    /// <summary>Target of the fail panel's offer: the revive panel takes its place.</summary>
    public void OfferRevive()
    {
        level.FailPannel.SetActive(false);
        level.RevivePannel.SetActive(true);
    }

    public void BackToDriving()
    {
        level.FailPannel.SetActive(false);
        level.Player.SetActive(true);
        level.Player.GetComponent<RigidBody2D>()?.Stop();
        level.Banner.SetActive(true);
        Offer.SetActive(false);
    }
}
