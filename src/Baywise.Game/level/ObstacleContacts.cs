using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The obstacles the vehicle is in contact with, so that a contact costs one hit however many pieces the obstacle
/// is built of and however often the physics meets those pieces afresh. Touching, scraping along or pushing
/// against an obstacle is one contact until the vehicle has been clear of it for <see cref="ClearSeconds"/>; then
/// meeting it again is a new one. The time is counted in fixed steps while the vehicle is live, so replays meet the
/// same contacts, and a pause, which hides the vehicle, neither ends a contact nor runs down its time.
/// </summary>
public sealed class ObstacleContacts
{
    /// <summary>
    /// Long enough to cover the knock and bounce of a nudge (the vehicle leaves the wall for about a quarter of a
    /// second before it settles against it) and short enough that backing off and driving in again is a new hit.
    /// </summary>
    public const float ClearSeconds = 0.75f;

    readonly List<GameObject> _obstacles = new(4);
    readonly List<int> _lastTouched = new(4);
    readonly List<int> _began = new(4);
    readonly List<GameObject> _touching = new(8);
    int _step;

    /// <summary>
    /// A contact with <paramref name="piece"/> began: true when that starts a contact with its obstacle, false when
    /// the vehicle was already in contact with it.
    /// </summary>
    public bool Begin(GameObject piece)
    {
        var obstacle = Obstacle.Of(piece);
        int at = _obstacles.IndexOf(obstacle);
        if (at >= 0)
        {
            _lastTouched[at] = _step;
            return false;
        }
        _obstacles.Add(obstacle);
        _lastTouched.Add(_step);
        _began.Add(_step);
        return true;
    }

    /// <summary>
    /// Whether the vehicle was already in contact with <paramref name="piece"/>'s obstacle before this step: a scrape
    /// meeting the next length of a wall, which is heard as the same scrape rather than a new crash.
    /// </summary>
    public bool Ongoing(GameObject piece)
    {
        int at = _obstacles.IndexOf(Obstacle.Of(piece));
        return at >= 0 && _began[at] < _step;
    }

    /// <summary>
    /// Once per fixed step while the vehicle is live: notes which obstacles <paramref name="body"/> still touches and
    /// lets go of those it has been clear of for long enough. Allocates nothing.
    /// </summary>
    public void Step(RigidBody2D? body, float stepSeconds)
    {
        _step++;
        if (_obstacles.Count == 0)
            return;
        if (body != null)
        {
            body.GetTouching(_touching);
            for (int i = 0; i < _touching.Count; i++)
            {
                int at = _obstacles.IndexOf(Obstacle.Of(_touching[i]));
                if (at >= 0)
                    _lastTouched[at] = _step;
            }
            _touching.Clear();
        }
        int clearSteps = (int)MathF.Ceiling(ClearSeconds / stepSeconds - 1e-3f);
        for (int i = _obstacles.Count - 1; i >= 0; i--)
            if (_step - _lastTouched[i] >= clearSteps)
            {
                _obstacles.RemoveAt(i);
                _lastTouched.RemoveAt(i);
                _began.RemoveAt(i);
            }
    }
}
