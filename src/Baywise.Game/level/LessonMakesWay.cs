using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// The lesson line makes way for the rear-view picture at the top of the window while the vehicle reverses, and
/// comes back when the picture goes: the two stand in the same place, and backing up the picture matters more.
/// </summary>
public sealed class LessonMakesWay : Behaviour
{
    public GameObject Plate = null!;

    bool _hidden;

    protected override void LateUpdate()
    {
        bool mirror = GameManagerClassical.instance?.Vehicle?.Rules.BackCamera is { ActiveInHierarchy: true };
        if (mirror && Plate.ActiveSelf)
        {
            Plate.SetActive(false);
            _hidden = true;
        }
        else if (!mirror && _hidden)
        {
            Plate.SetActive(true);
            _hidden = false;
        }
    }
}
