namespace Baywise.Vehicles;

/// <summary>A behaviour that hears a collider of its object (or of its vehicle) start to overlap a trigger, or the reverse.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(GameObject other);
}
