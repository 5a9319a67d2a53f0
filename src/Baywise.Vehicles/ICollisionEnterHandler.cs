namespace Baywise.Vehicles;

/// <summary>A behaviour that hears its body (or its collider) start touching a solid collider.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(GameObject other);
}
