using System.Collections;
using System.Reflection;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

/// <summary>
/// The sizes of the collections the game keeps for the whole run: those in static fields of the game's and the
/// engine's types, in the objects those fields hold (the managers behind the singletons), and in the loop's own
/// parts, two levels deep, and in the scene's parts one level deep. A collection that grows round after round is where a leak hides. Read once a round.
/// </summary>
internal static class SoakCollections
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Dictionary<string, int> Take(GameLoop loop)
    {
        var sizes = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var assembly in new[] { typeof(GameManager).Assembly, typeof(GameLoop).Assembly })
        {
            foreach (var type in SafeTypes(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(Statics))
                {
                    if (field.IsLiteral) continue;
                    object? value;
                    try
                    {
                        value = field.GetValue(null);
                    }
                    catch (Exception)
                    {
                        continue;
                    }
                    Visit(sizes, seen, $"{type.Name}.{field.Name}", value, 2);
                }
            }
        }
        // The managers behind the singletons: the instance sits in a static field of the closed base class.
        foreach (var type in SafeTypes(typeof(GameManager).Assembly))
        {
            for (var b = type.BaseType; b != null; b = b.BaseType)
            {
                if (!b.IsGenericType || b.GetGenericTypeDefinition() != typeof(Skyvane.Core.Utilities.Singleton<>) || b.GetGenericArguments()[0] != type) continue;
                Visit(sizes, seen, type.Name + ".Instance", b.GetField("instance", Statics)?.GetValue(null), 2);
                break;
            }
        }
        Visit(sizes, seen, "loop", loop, 3);
        // The scene's parts, one level deep: per class and field, the largest collection any one of them holds.
        var scene = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in loop.RootObjects)
            foreach (var part in root.GetComponentsInChildren<Component>(includeInactive: true))
                if (!seen.Contains(part)) Visit(scene, seen, "scene " + part.GetType().Name, part, 1, largest: true);
        foreach (var (path, size) in scene) sizes[path] = size;
        return sizes;
    }

    private static void Visit(Dictionary<string, int> sizes, HashSet<object> seen, string path, object? value, int depth, bool largest = false)
    {
        if (value == null || value is string || value.GetType().IsPrimitive || value is Delegate) return;
        if (value is ICollection collection)
        {
            sizes[path] = largest ? Math.Max(collection.Count, sizes.GetValueOrDefault(path)) : collection.Count;
            return;
        }
        if (depth == 0 || value.GetType().IsValueType || !seen.Add(value)) return;
        var asm = value.GetType().Assembly;
        if (asm != typeof(GameManager).Assembly && asm != typeof(GameLoop).Assembly) return;
        for (var type = value.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Instances | BindingFlags.DeclaredOnly))
            {
                object? inner;
                try
                {
                    inner = field.GetValue(value);
                }
                catch (Exception)
                {
                    continue;
                }
                Visit(sizes, seen, $"{path}.{field.Name}", inner, depth - 1, largest);
            }
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }
}
