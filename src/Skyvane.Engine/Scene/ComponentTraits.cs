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

    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type)
    {
        bool Overrides(string name) => OverridesAny(type, name);
        return new ComponentTraits
        {
            HasUpdate = Overrides(nameof(Component.Update)),
            HasLateUpdate = Overrides(nameof(Component.LateUpdate)),
            HasStart = Overrides(nameof(Component.Start)),
            HasLifecycleEvents = Overrides(nameof(Component.OnApplicationPause)) || Overrides(nameof(Component.OnApplicationFocus))
                || Overrides(nameof(Component.OnApplicationQuit)),
            HasTriggerEvents = Overrides(nameof(Component.OnTriggerEnter2D)) || Overrides(nameof(Component.OnTriggerStay2D))
                || Overrides(nameof(Component.OnTriggerExit2D)),
            HasCollisionEvents = Overrides(nameof(Component.OnCollisionEnter2D)) || Overrides(nameof(Component.OnCollisionStay2D))
                || Overrides(nameof(Component.OnCollisionExit2D)),
            HasTriggerStay = Overrides(nameof(Component.OnTriggerStay2D)),
            HasCollisionStay = Overrides(nameof(Component.OnCollisionStay2D)),
            HasMouseEvents = Overrides(nameof(Component.OnMouseDown)) || Overrides(nameof(Component.OnMouseDrag))
                || Overrides(nameof(Component.OnMouseUp)),
        };
    }

    private static bool OverridesAny(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name) continue;
            if (method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
