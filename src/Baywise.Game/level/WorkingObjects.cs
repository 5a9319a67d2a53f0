using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>Starts an object's animation when the player's vehicle drives into this trigger (a barrier arm lifting, a door opening).</summary>
public sealed class WorkingObjects : Behaviour, ITriggerEnterHandler
{
    public const string PlayerTag = "Player";

    public GameObject AnimatingObject = null!;

    public void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == PlayerTag && AnimatingObject.GetComponent<Animator>() is { } animator)
            animator.Enabled = true;
    }
}
