using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>Shows the steering buttons or the steering wheel, whichever the mobile control type asks for.</summary>
public sealed class ControlTypeSwitch : Behaviour
{
    public GameObject Buttons = null!;
    public GameObject Wheel = null!;

    protected override void OnEnable()
    {
        MobileControls.TypeChanged += Apply;
        Apply(MobileControls.Type);
    }

    protected override void OnDisable() => MobileControls.TypeChanged -= Apply;

    void Apply(MobileControlType type)
    {
        Buttons.SetActive(type == MobileControlType.TouchScreen);
        Wheel.SetActive(type == MobileControlType.SteeringWheel);
    }
}
