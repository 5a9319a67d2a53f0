using System.Collections.Concurrent;
using System.Reflection;

namespace Baywise.Engine;

/// <summary>
/// One thing a button does when pressed: call an operation of a behaviour (with an optional integer), or show or
/// hide an object. A button runs its bindings in order.
/// </summary>
public sealed class ButtonBinding
{
    static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    ButtonBinding(Behaviour? target, string? operation, int? argument, GameObject? obj, bool show, MethodInfo? method)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
        Object = obj;
        Show = show;
        _method = method;
    }

    readonly MethodInfo? _method;

    public Behaviour? Target { get; }
    public string? Operation { get; }
    public int? Argument { get; }
    public GameObject? Object { get; }
    public bool Show { get; }

    public static ButtonBinding Call(Behaviour target, string operation, int? argument = null)
    {
        var type = target.GetType();
        var key = (type, operation, argument.HasValue);
        if (!Cache.TryGetValue(key, out var method))
            Cache.TryAdd(key, method = type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public,
                argument.HasValue ? new[] { typeof(int) } : Type.EmptyTypes));
        if (method is null)
        {
            string shape = argument.HasValue ? "one integer" : "no argument";
            throw new ArgumentException($"{target.GetType().Name} has no public operation '{operation}' taking {shape}.");
        }
        return new ButtonBinding(target, operation, argument, null, false, method);
    }

    public static ButtonBinding SetActive(GameObject obj, bool show) => new(null, null, null, obj, show, null);

    public bool Matches(string operation, int? argument) => Operation == operation && Argument == argument;

    /// <summary>Runs what the binding does, as a press of its button would.</summary>
    public void Run()
    {
        if (_method != null && Target != null)
            _method.Invoke(Target, Argument.HasValue ? new object[] { Argument.Value } : null);
        else
            Object?.SetActive(Show);
    }

    public override string ToString() =>
        Operation != null ? (Argument.HasValue ? $"{Operation}({Argument})" : $"{Operation}()") : $"{(Show ? "show" : "hide")} {Object?.Name}";
}
