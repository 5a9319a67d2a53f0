using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>The driving assists on the aids page: steering sensitivity, the throttle as a toggle, the hold at a standstill.</summary>
public sealed partial class SettingsMenu
{
    public UiText? SteeringSensitivity;
    public ToggleSwitch? ThrottleToggle, HoldAtStandstill;

    public void SteeringSensitivityUp() => StepSensitivity(+1);

    public void SteeringSensitivityDown() => StepSensitivity(-1);

    public void ToggleThrottleToggle() => Flip(s => s.ThrottleToggle = !s.ThrottleToggle);

    public void ToggleHoldAtStandstill() => Flip(s => s.HoldAtStandstill = !s.HoldAtStandstill);

    /// <summary>A value between steps (from a hand-edited file) goes to the next step that way, not two.</summary>
    void StepSensitivity(int direction)
    {
        const float step = GameSettings.SteeringSensitivityStep;
        float steps = Settings.SteeringSensitivity / step;
        steps = direction > 0 ? MathF.Floor(steps + 1e-3f) + 1 : MathF.Ceiling(steps - 1e-3f) - 1;
        float value = MathF.Round(steps * step, 3);
        Flip(s => s.SteeringSensitivity = Math.Clamp(value, GameSettings.SteeringSensitivityLeast, GameSettings.SteeringSensitivityMost));
    }

    void RefreshAssists()
    {
        if (SteeringSensitivity != null)
            SteeringSensitivity.Text = MathF.Round(Settings.SteeringSensitivity * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        if (ThrottleToggle != null) ThrottleToggle.On = Settings.ThrottleToggle;
        if (HoldAtStandstill != null) HoldAtStandstill.On = Settings.HoldAtStandstill;
    }
}
