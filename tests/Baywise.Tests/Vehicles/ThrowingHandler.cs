using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

/// <summary>A contact handler that fails on every collision.</summary>
public sealed class ThrowingHandler : Behaviour, ICollisionEnterHandler
{
    public void OnCollisionEnter(GameObject other) => throw new InvalidOperationException("hit " + other.Name);
}
