namespace Baywise.Tests.Vehicles;

/// <summary>Tests that set the run-wide player vehicle or control scheme run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class VehicleStaticsCollection
{
    public const string Name = "Vehicle statics";
}
