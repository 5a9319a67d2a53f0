using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// The sensor preview: shows and animates the vehicle's sensors, and the level's sensor rows with a sample gap,
/// then hides them 1.8 s later.
/// </summary>
public sealed partial class MainMenuHandler
{
    public const float SensorPreviewSeconds = 1.8f;
    public const string SensorsState = "Sensors";

    /// <summary>Shows the sensor rows for an item (0 none, 1 front, 2 back, 3 both); the garage's canvas supplies it.</summary>
    public Action<int>? SensorReadout;

    public void SensorsWorking(int SensorCount)
    {
        if (SaveKeys.ForMode(Modes) == null)
        {
            StartCoroutine(SensorsOff());
            return;
        }
        var r = CurrentVehicle();
        switch (SensorCount)
        {
            case 0:
                r.FrontSensor.SetActive(false);
                r.BackSensor.SetActive(false);
                break;
            case 1:
                r.FrontSensor.SetActive(true);
                r.FrontSensor.GetComponent<Animator>()?.Play(SensorsState);
                break;
            case 2:
                r.BackSensor.SetActive(true);
                r.BackSensor.GetComponent<Animator>()?.Play(SensorsState);
                break;
            case 3:
                r.FrontSensor.SetActive(true);
                r.BackSensor.SetActive(true);
                break;
        }
        if (SensorCount is >= 1 and <= 3)
            Choose(ShopFamily.Sensors, SensorCount - 1);
        SensorReadout?.Invoke(SensorCount);
        PlayClip(_AudioController[Modes].SensorsSound);
        StartCoroutine(SensorsOff());
    }

    public IEnumerator<object?> SensorsOff()
    {
        yield return new WaitForSeconds(SensorPreviewSeconds);
        if (SaveKeys.ForMode(Modes) == null)
            yield break;
        var r = CurrentVehicle();
        r.FrontSensor.SetActive(false);
        r.BackSensor.SetActive(false);
    }
}
