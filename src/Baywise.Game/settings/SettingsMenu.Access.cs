using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>The access rows: how large the interface is drawn and whether things on screen move for attention.</summary>
public sealed partial class SettingsMenu
{
    public UiImage[] InterfaceScaleChoices = Array.Empty<UiImage>();
    public ToggleSwitch? ReduceMotion;

    /// <summary>One of <see cref="GameSettings.InterfaceScales"/>.</summary>
    public void ChooseInterfaceScale(int which) =>
        Flip(s => s.InterfaceScale = GameSettings.InterfaceScales[Math.Clamp(which, 0, GameSettings.InterfaceScales.Length - 1)]);

    public void ToggleReduceMotion() => Flip(s => s.ReduceMotion = !s.ReduceMotion);

    void RefreshAccess()
    {
        for (int i = 0; i < InterfaceScaleChoices.Length; i++)
            Choose(InterfaceScaleChoices[i], MathF.Abs(Settings.InterfaceScale - GameSettings.InterfaceScales[i]) < 0.001f);
        if (ReduceMotion != null) ReduceMotion.On = Settings.ReduceMotion;
    }
}
