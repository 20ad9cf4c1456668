/*
 * Works in two passes that share one identity map from originals to copies. CloneTree first builds
 * the whole hierarchy of objects, transforms and components and records each pair in the map;
 * CopyFields then fills the component copies, with Remap looking up references in the finished
 * map. The copied root stays marked as constructing and inactive through both passes and the
 * parenting. RefreshActiveInHierarchy therefore has to come last, when fields and parent are in
 * place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyvane.Engine.Scene;

/// <summary>
/// Copies a live object tree. Each component of the copy is a fresh instance of its type (constructor and field
/// initialisers run) whose public fields are copied from the original; lists and arrays are copied, not shared, and
/// references to objects inside the copied tree are pointed at their copies. Private state starts fresh, as on a newly
/// added component. Engine components copy their own state (<see cref="Component.CopyStateFrom"/>).
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        // Keys are compared by identity, so a component type that overrides Equals cannot make two
        // originals share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var graph = original.Graph;
        var root = CloneTree(original, graph, map);
        root.Name = original.Name + "(Clone)";
        root._constructing = true;
        root._activeInHierarchy = false;

        // Runs only after the whole tree exists, because a field may point at an object that
        // CloneTree reaches later, such as a parent's field naming its last child.
        foreach (var pair in map)
        {
            if (pair.Key is Component source && pair.Value is Component copy) CopyFields(source, copy, map);
        }
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        root._constructing = false;
        root.RefreshActiveInHierarchy();
        return root;
    }

    /// <summary>
    /// Clones the component's whole GameObject with its children, not the component alone, and
    /// hands back the counterpart on the copy.
    /// </summary>
    public static T CloneFor<T>(T component, Transform? parent, bool worldPositionStays) where T : Component
    {
        var original = component.GameObject;
        var clone = Clone(original, parent, worldPositionStays);
        int index = original._components.IndexOf(component);
        return (T)clone._components[index];
    }

    private static GameObject CloneTree(GameObject source, SceneGraph graph, Dictionary<object, object> map)
    {
        bool rect = source.Transform is RectTransform;
        var copy = new GameObject(source.Name, rect, graph)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy._constructing = true;
        copy._activeInHierarchy = false;
        // Carries over the object's own switch, so a child that was turned off stays off when the
        // copied root becomes active.
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (rect) ((RectTransform)copy.Transform).CopyLayoutFrom((RectTransform)source.Transform);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var c in source._components)
        {
            if (c._destroyed) continue;
            // Needs a parameterless constructor, which may be private. It runs before GameObject
            // is assigned, so constructor code cannot reach the owner.
            var instance = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            instance.GameObject = copy;
            instance._traits = ComponentTraits.For(instance.GetType());
            instance.Enabled = c.Enabled;
            copy._components.Add(instance);
            map[c] = instance;
        }
        foreach (var child in source.Transform._children)
        {
            var childCopy = CloneTree(child.GameObject, graph, map);
            childCopy._constructing = false;
            childCopy.Transform.SetParent(copy.Transform, false);
            // Until now the child had no parent rectangle to measure against, so its layout is
            // applied again. With anchors 0 to 1, a size delta of -20 and a parent 200 wide, the
            // width is -20 unparented and 180 here.
            if (rect && childCopy.Transform is RectTransform crt && child is RectTransform srt) crt.CopyLayoutFrom(srt);
            childCopy.Transform.LocalPosition = child.LocalPosition;
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(copy, Remap(value, map));
        }
        // Engine state comes after the public fields and gets the same Remap, so its references
        // follow the same rule.
        copy.CopyStateFrom(source, o => Remap(o, map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                // A reference to something outside the copied tree is not in the map and stays
                // shared with the original.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array when IsSceneElement(array.GetType().GetElementType()!):
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            }
            // A shallow copy is enough for plain elements; in an array of arrays the inner ones
            // remain shared.
            case Array array:
                return array.Clone();
            // Matches List<T> itself, not classes derived from it. Items go through Remap one by
            // one, so nulls stay null and arrays inside the list are copied too.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            // Boxed value types are copied by the later SetValue, while other reference types, a
            // dictionary for instance, end up shared by both components.
            default:
                return value;
        }
    }

    private static bool IsSceneElement(Type t) =>
        typeof(GameObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up from the concrete type and stops before Component, whose own fields are left
        // out. DeclaredOnly keeps an inherited field from being listed once per level, and
        // readonly fields are skipped.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (!f.IsInitOnly) list.Add(f);
            }
        }
        return list.ToArray();
    });
}
