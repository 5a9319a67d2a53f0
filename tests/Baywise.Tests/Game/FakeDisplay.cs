using Baywise.Game.Settings;

namespace Baywise.Tests.Game;

/// <summary>A window's display options with nothing behind them, counting the changes asked of it.</summary>
public sealed class FakeDisplay : IDisplay
{
    bool _fullscreen;
    bool _vsync = true;

    public int Changes { get; private set; }

    public bool Fullscreen
    {
        get => _fullscreen;
        set { _fullscreen = value; Changes++; }
    }

    public bool VSync
    {
        get => _vsync;
        set { _vsync = value; Changes++; }
    }

    float _renderScale = 1f;

    public float RenderScale
    {
        get => _renderScale;
        set { _renderScale = value; Changes++; }
    }

    int _shadows = 1;

    public int Shadows
    {
        get => _shadows;
        set { _shadows = value; Changes++; }
    }
}
