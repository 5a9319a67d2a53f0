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
    /// <summary>The fail panel's offer of a video for more hits, with its note; made once per level.</summary>
    public GameObject[] Offer = Array.Empty<GameObject>();

    /// <summary>How far the vehicle is eased off whatever it hit, so the same contact does not count again at once.</summary>
    public const float BackOff = 0.8f;

    public void BackToDriving()
    {
        level.FailPannel.SetActive(false);
        var t = level.Player.Transform;
        float away = level.Vehicle?.Car is { Gear: < 0 } ? 1f : -1f;
        t.Position += t.Forward * (away * BackOff);
        level.Player.SetActive(true);
        level.Vehicle?.Body?.Stop();
        level.Banner.SetActive(true);
        // The hit notice's timer stopped with the hidden vehicle; it would otherwise stay up.
        level.HitMessage.SetActive(false);
        foreach (var offer in Offer)
            offer.SetActive(false);
    }
}
