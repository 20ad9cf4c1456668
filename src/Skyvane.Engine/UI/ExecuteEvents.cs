using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Delivers a pointer event to the handlers on an object (every enabled component of the handler type), or to the
/// nearest object up the hierarchy that has one. A failing handler is logged; the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = static (h, d) => h.OnEndDrag(d);

    // Handlers are gathered before any runs, so a handler may add or remove components; nested sends stack up.
    [ThreadStatic] private static List<Component>? _pending;

    /// <summary>Runs the handlers of type T on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> handler) where T : class
    {
        if (target == null || target.IsDestroyed) return false;
        var pending = _pending ??= new List<Component>();
        int start = pending.Count;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) pending.Add(components[i]);
        }
        int end = pending.Count;
        for (int i = start; i < end; i++)
        {
            var component = pending[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                handler((component as T)!, eventData);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} of {component.GetType().Name} on {target.Name}");
            }
        }
        pending.RemoveRange(start, end - start);
        return end > start;
    }

    /// <summary>Runs the handlers of the nearest object from <paramref name="root"/> upwards that has one; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, Action<T, PointerEventData> handler) where T : class
    {
        var target = GetEventHandler<T>(root);
        if (target != null) Execute(target, eventData, handler);
        return target;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class
    {
        if (root == null || root.IsDestroyed) return null;
        for (var t = root.Transform; t != null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }
}
