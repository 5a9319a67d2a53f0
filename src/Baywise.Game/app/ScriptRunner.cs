using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>
/// Plays a script through the same input a player uses: presses are pointer clicks on the button's centre, keys
/// are held and released. It runs at the start of every frame; a command that cannot be carried out stops the run
/// with a message naming its line.
/// </summary>
public sealed class ScriptRunner
{
    readonly GameScript _script;
    readonly Runtime _runtime;
    readonly Action<string>? _screenshot;
    int _next;
    Pending _pending;
    double _until;
    System.Numerics.Vector2 _point;
    Key _key;
    PadButton? _padButton;
    PadAxis? _padAxis;

    enum Pending { None, Wait, Release, Key, Pad, NextFrame }

    public ScriptRunner(GameScript script, Runtime runtime, Action<string>? screenshot)
    {
        _script = script;
        _runtime = runtime;
        _screenshot = screenshot;
        runtime.FrameStarting += OnFrameStarting;
    }

    public bool Finished { get; private set; }
    public string? Failure { get; private set; }

    void OnFrameStarting()
    {
        if (Finished)
            return;
        double now = _runtime.Clock.Now;
        switch (_pending)
        {
            case Pending.Wait when now + 1e-6 < _until:
                return;
            case Pending.Release:
                _runtime.Input.SetPointer(_point, false);
                _pending = Pending.NextFrame;
                return;
            case Pending.Key when now + 1e-6 < _until:
                return;
            case Pending.Key:
                _runtime.Input.SetKey(_key, false);
                _pending = Pending.NextFrame;
                return;
            case Pending.Pad when now + 1e-6 < _until:
                return;
            case Pending.Pad:
                HoldPad(false);
                _pending = Pending.NextFrame;
                return;
        }
        _pending = Pending.None;
        while (_pending == Pending.None && !Finished)
        {
            if (_next >= _script.Commands.Count)
            {
                Finished = true;
                return;
            }
            Run(_script.Commands[_next++]);
        }
    }

    void Run(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "wait":
                _until = _runtime.Clock.Now + GameScript.Seconds(c.Args[0]);
                _pending = Pending.Wait;
                break;
            case "press":
                Press(c);
                break;
            case "key":
                _key = GameScript.KeyNamed(c.Args[0])!.Value;
                _runtime.Input.SetKey(_key, true);
                _until = _runtime.Clock.Now + (c.Args.Count > 1 ? GameScript.Seconds(c.Args[1]) : 0);
                _pending = Pending.Key;
                break;
            case "pad":
                (_padButton, _padAxis) = (GameScript.PadButtonNamed(c.Args[0]), GameScript.PadAxisNamed(c.Args[0]));
                HoldPad(true);
                _until = _runtime.Clock.Now + (c.Args.Count > 1 ? GameScript.Seconds(c.Args[1]) : 0);
                _pending = Pending.Pad;
                break;
            case "screenshot":
                string path = Path.GetFullPath(string.Join(' ', c.Args));
                if (_screenshot == null)
                    _runtime.Log.Info($"Screenshot {path} skipped: a headless run draws nothing");
                else
                    _screenshot(path);
                break;
            case "expect-scene":
                string scene = _runtime.Scene.Name;
                if (scene != c.Args[0])
                    Fail(c, $"expected the scene '{c.Args[0]}' but the scene is '{scene}'");
                break;
            case "autopilot":
                Autopilot(c);
                break;
            case "quit":
                Finished = true;
                _runtime.Quit();
                break;
        }
    }

    /// <summary>Holds or lets go of the pad control named last: a button, or a trigger pulled all the way.</summary>
    void HoldPad(bool down)
    {
        if (_padButton is { } button)
            _runtime.Input.SetPadButton(button, down);
        else if (_padAxis is { } axis)
            _runtime.Input.SetPadAxis(axis, down ? 1f : 0f);
    }

    void Press(ScriptCommand c)
    {
        string operation = c.Args[0];
        int? argument = c.Args.Count > 1 ? GameScript.Integer(c.Args[1]) : null;
        var buttons = new List<UiButton>();
        _runtime.Scene.Walk(go =>
        {
            if (go.GetComponent<UiButton>() is { } b && b.OnClick.Exists(x => x.Matches(operation, argument)))
                buttons.Add(b);
        });
        string label = argument is int a ? $"{operation} {a}" : operation;
        if (buttons.Count == 0)
        {
            Fail(c, $"no button in the scene '{_runtime.Scene.Name}' is bound to {label}");
            return;
        }
        var reasons = new List<string>();
        foreach (var button in buttons)
        {
            if (_runtime.Ui.CanPress(button, out var point, out string reason))
            {
                _point = point;
                _runtime.Input.SetPointer(point, true);
                _pending = Pending.Release;
                return;
            }
            reasons.Add($"'{button.GameObject.Name}' {reason}");
        }
        Fail(c, $"cannot press {label}: " + string.Join("; ", reasons));
    }

    /// <summary>Hands the driving to the autopilot on the level's reference route; it works the same pedals and gears a player does.</summary>
    void Autopilot(ScriptCommand c)
    {
        if (Level.GameManagerClassical.instance is not { Player: { } player } level || level.Scene != _runtime.Scene)
        {
            Fail(c, "'autopilot' needs a level with its vehicle in place");
            return;
        }
        var data = level.PlayedLevel;
        (player.GetComponent<Level.Autopilot>() ?? player.AddComponent<Level.Autopilot>()).Follow(data);
    }

    void Fail(ScriptCommand c, string message)
    {
        Failure = $"{_script.Source}:{c.Line}: {message}";
        Finished = true;
        _runtime.Log.Error("Script stopped: " + Failure);
        _runtime.Quit();
    }
}
