/*
 * Finds by reflection which callbacks a component class overrides and keeps the answer per type.
 * GameObject.Attach asks for it through For and stores it on the component before activating it,
 * so the reflection cost is not paid again for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyvane.Engine.Scene;

/// <summary>Which life-cycle callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasStart { get; private init; }
    public bool HasLifecycleEvents { get; private init; }
    public bool HasTriggerEvents { get; private init; }
    public bool HasCollisionEvents { get; private init; }
    public bool HasTriggerStay { get; private init; }
    public bool HasCollisionStay { get; private init; }
    public bool HasMouseEvents { get; private init; }

    /// <summary>
    /// Threads racing on a new type may both run Build, but one result is kept; Build depends on
    /// the type alone, so either serves.
    /// </summary>
    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type)
    {
        // The names must match Component's methods exactly: after a rename there, the flag would
        // turn false without an error.
        bool Overrides(string name) => OverridesAny(type, name);
        return new ComponentTraits
        {
            HasUpdate = Overrides("Update"),
            HasLateUpdate = Overrides("LateUpdate"),
            HasStart = Overrides("Start"),
            HasLifecycleEvents = Overrides("OnApplicationPause") || Overrides("OnApplicationFocus")
                || Overrides("OnApplicationQuit"),
            HasTriggerEvents = Overrides("OnTriggerEnter2D") || Overrides("OnTriggerStay2D")
                || Overrides("OnTriggerExit2D"),
            HasCollisionEvents = Overrides("OnCollisionEnter2D") || Overrides("OnCollisionStay2D")
                || Overrides("OnCollisionExit2D"),
            HasTriggerStay = Overrides("OnTriggerStay2D"),
            HasCollisionStay = Overrides("OnCollisionStay2D"),
            HasMouseEvents = Overrides("OnMouseDown") || Overrides("OnMouseDrag")
                || Overrides("OnMouseUp"),
        };
    }

    /// <summary>
    /// GetMethods also returns inherited protected methods, so an override in an intermediate base
    /// class counts for its subclasses.
    /// </summary>
    private static bool OverridesAny(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name) continue;
            // The base definition must be Component's own, so a method that merely shares the
            // name, such as a private Update() or an overload with other parameters, does not
            // count.
            if (method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
