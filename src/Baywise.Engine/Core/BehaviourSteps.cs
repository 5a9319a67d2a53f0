using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Baywise.Engine;

/// <summary>
/// Which of the per-frame steps (Update, LateUpdate, FixedUpdate) a behaviour's type overrides, found once per
/// type. The scene calls a step only on the behaviours that have it: most objects of a level (colliders, props)
/// have none.
/// </summary>
internal static class BehaviourSteps
{
    public const int Update = 0, LateUpdate = 1, FixedUpdate = 2, Count = 3;

    static readonly string[] Names = { "Update", "LateUpdate", "FixedUpdate" };
    static readonly ConcurrentDictionary<Type, int> Masks = new();

    public static bool Has(Behaviour b, int step) => (MaskOf(b) & (1 << step)) != 0;

    static int MaskOf(Behaviour b)
    {
        var type = b.GetType();
        if (!Masks.TryGetValue(type, out int mask))
            Masks.TryAdd(type, mask = Find(type));
        return mask;
    }

    const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static int Find([DynamicallyAccessedMembers(Methods)] Type t)
    {
        int mask = 0;
        for (int step = 0; step < Count; step++)
        {
            var method = t.GetMethod(Names[step], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour))
                mask |= 1 << step;
        }
        return mask;
    }
}
