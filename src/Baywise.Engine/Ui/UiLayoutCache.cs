using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A scene's interface layout kept from frame to frame and built again only when something it depends on changed:
/// another scene or screen size, or the scene's <see cref="Scene.LayoutVersion"/> (objects shown, hidden, created,
/// re-parented or destroyed, components added, a rectangle, canvas or interface transform changed).
/// </summary>
public sealed class UiLayoutCache
{
    readonly List<UiElement> _elements = new();
    Scene? _scene;
    Vector2 _screen;
    int _version;

    public IReadOnlyList<UiElement> Elements => _elements;

    /// <summary>How often the layout was built: for benchmarks and tests that it is not built needlessly.</summary>
    public int Builds { get; private set; }

    public List<UiElement> Get(Scene scene, Vector2 screen)
    {
        if (!ReferenceEquals(scene, _scene) || screen != _screen || scene.LayoutVersion != _version)
        {
            // Room for every interface object the scene holds, hidden ones too, so that showing a panel later (the
            // parking ring at the bay) fills the list rather than growing it in the middle of a drive.
            if (!ReferenceEquals(scene, _scene))
                _elements.EnsureCapacity(UiLayout.CountAll(scene));
            UiLayout.Build(scene, screen, _elements);
            _scene = scene;
            _screen = screen;
            _version = scene.LayoutVersion;
            Builds++;
        }
        return _elements;
    }

    public void Clear()
    {
        _elements.Clear();
        _scene = null;
    }
}
