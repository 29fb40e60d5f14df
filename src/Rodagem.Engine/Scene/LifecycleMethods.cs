/*
 * Finds by reflection which callbacks a behaviour type overrides and caches the answer as bit
 * flags. The Behaviour constructor asks for its type's flags, and GameObject merges those of its
 * behaviours into one mask. The lock covers both lookup and fill, so one type is never examined by
 * two threads at once.
 */
using System.Reflection;

namespace Rodagem.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type, so empty ones cost nothing.</summary>
[Flags]
internal enum LifecycleMethods
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
    TriggerEnter = 16,
    Collisions = 32,
    TriggerStay = 64,
    TriggerExit = 128,
    /// <summary>
    /// Equals 16 + 64 + 128 = 208; a non-zero test against it, as in HasMethod, means at least one
    /// trigger callback is overridden.
    /// </summary>
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
}

internal static class LifecycleTable
{
    static readonly Dictionary<Type, LifecycleMethods> cache = new();

    public static LifecycleMethods For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var m)) return m;
            m = LifecycleMethods.None;
            if (Overrides(type, nameof(Behaviour.Update))) m |= LifecycleMethods.Update;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) m |= LifecycleMethods.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) m |= LifecycleMethods.LateUpdate;
            if (Overrides(type, nameof(Behaviour.Start))) m |= LifecycleMethods.Start;
            // Each trigger callback apart: most sensors hear only enter or exit, and a pair stays far more steps than it starts.
            if (Overrides(type, nameof(Behaviour.OnTriggerEnter))) m |= LifecycleMethods.TriggerEnter;
            if (Overrides(type, nameof(Behaviour.OnTriggerStay))) m |= LifecycleMethods.TriggerStay;
            if (Overrides(type, nameof(Behaviour.OnTriggerExit))) m |= LifecycleMethods.TriggerExit;
            if (Overrides(type, nameof(Behaviour.OnCollisionEnter))) m |= LifecycleMethods.Collisions;
            cache[type] = m;
            return m;
        }
    }

    static bool Overrides(Type type, string method)
    {
        // An override inherited from an intermediate class counts. A same-named overload, or a
        // method hiding the original with new, does not, because its base definition is not
        // declared on Behaviour.
        foreach (var mi in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (mi.Name == method && mi.GetBaseDefinition().DeclaringType == typeof(Behaviour) && mi.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}
