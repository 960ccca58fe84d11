/*
 * Works out by reflection which hooks a component type overrides and caches the answer as flags,
 * so the reflection cost is not paid on each query. Lifecycle and Engine test such flags to decide
 * which components to register or call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>Finds, once per type, which hooks a component type overrides.</summary>
internal static class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Cache = new();

    /// <summary>
    /// Names and parameter types must match the methods on Component exactly; a mismatch finds
    /// nothing and the hook is silently left out. Either trigger method sets the same flag.
    /// </summary>
    private static readonly (string Name, Type[] Parameters, HookKinds Kind)[] Candidates =
    [
        ("OnStarted", [], HookKinds.Started),
        ("OnFrame", [], HookKinds.Frame),
        ("OnFixedStep", [], HookKinds.FixedStep),
        ("OnLateFrame", [], HookKinds.LateFrame),
        ("OnFocusChanged", [typeof(bool)], HookKinds.FocusChanged),
        ("OnPaused", [typeof(bool)], HookKinds.Paused),
        ("OnQuitting", [], HookKinds.Quitting),
        ("OnTriggerEntered", [typeof(Collider)], HookKinds.Trigger),
        ("OnTriggerExited", [typeof(Collider)], HookKinds.Trigger),
    ];

    public static HookKinds Of(Type type) => Cache.GetOrAdd(type, Find);

    private static HookKinds Find(Type type)
    {
        var kinds = HookKinds.None;
        foreach (var (name, parameters, kind) in Candidates)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            // The base definition must be Component's, which rules out a method that merely hides
            // the hook with the same name; the second test rules out the inherited, unoverridden
            // one.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && method.DeclaringType != typeof(Component))
                kinds |= kind;
        }
        return kinds;
    }
}
