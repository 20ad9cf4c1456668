using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Routes the primary pointer once per frame, right after input is sampled. The topmost interface element under it
/// (canvases in draw order, top first; masks and canvas groups respected; raycast-target graphics only) gets the
/// pointer events and blocks the world. When no element is hit, the topmost world collider under the pointer (by its
/// renderer's draw order, then nearer z) gets OnMouseDown, OnMouseDrag each held frame, and OnMouseUp.
/// </summary>
public sealed class EventSystem
{
    private const double MultiClickSeconds = 0.5;

    private readonly PointerEventData _data = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private List<GameObject> _hovered = new();
    private List<GameObject> _chain = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Component> _mouseTargets = new();
    private GameObject? _worldPressed;
    private GameObject? _lastClicked;

    internal EventSystem(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    /// <summary>How far (logical pixels) the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Finds the world colliders under a point: the physics point query unless replaced (tests).</summary>
    internal Func<Vector2, List<Collider2D>, int>? WorldQuery { get; set; }

    /// <summary>The pointer as the interface saw it this frame.</summary>
    public PointerEventData Pointer => _data;

    /// <summary>An interface element was under the pointer this frame (the world got nothing).</summary>
    public bool IsPointerOverUI => _data.PointerCurrentRaycast != null;

    /// <summary>The world object that took the current press, if the press went to the world.</summary>
    public GameObject? WorldPressed => _worldPressed;

    /// <summary>The topmost interface element under a screen point (logical pixels), or null.</summary>
    public GameObject? RaycastUI(Vector2 screenPosition) => RaycastUIAt(RectTransformUtility.ScreenToWorld(screenPosition));

    /// <summary>The topmost world collider's object under a screen point, or null.</summary>
    public GameObject? RaycastWorld(Vector2 screenPosition) => RaycastWorldAt(RectTransformUtility.ScreenToWorld(screenPosition));

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void Process()
    {
        var input = Loop.Input;
        bool hasPointer = input.Source != null;
        if (!hasPointer && !input.Up && _data.PointerPress == null && _data.PointerDrag == null && _worldPressed == null)
        {
            SetHover(null);
            _data.PointerCurrentRaycast = null;
            return;
        }
        var world = RectTransformUtility.ScreenToWorld(input.Position);
        _data.Position = input.Position;
        _data.Delta = input.Delta;
        _data.WorldPosition = world;
        var hit = RaycastUIAt(world);
        _data.PointerCurrentRaycast = hit;
        SetHover(hasPointer ? hit : null);
        if (input.Down) Press(hit, world);
        else if (input.Held) Move();
        if (input.Up) Release(hit);
    }

    private void Press(GameObject? hit, Vector2 world)
    {
        _data.PressPosition = _data.Position;
        _data.RawPointerPress = hit;
        _data.Dragging = false;
        _data.UseDragThreshold = true;
        _data.EligibleForClick = true;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        if (hit == null)
        {
            PressWorld(world);
            return;
        }
        var press = ExecuteEvents.ExecuteHierarchy(hit, _data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        var drag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        _data.PointerDrag = drag;
        if (drag != null) ExecuteEvents.Execute(drag, _data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Move()
    {
        var drag = _data.PointerDrag;
        if (drag != null)
        {
            if (!_data.Dragging && (!_data.UseDragThreshold
                    || (_data.Position - _data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold))
            {
                _data.Dragging = true;
                ExecuteEvents.Execute(drag, _data, ExecuteEvents.BeginDragHandler);
                // A drag taken by another element (a list under a button) ends the press: no click follows.
                var press = _data.PointerPress;
                if (press != null && press != drag)
                {
                    ExecuteEvents.Execute(press, _data, ExecuteEvents.PointerUpHandler);
                    _data.EligibleForClick = false;
                    _data.PointerPress = null;
                }
            }
            if (_data.Dragging && _data.IsPointerMoving) ExecuteEvents.Execute(drag, _data, ExecuteEvents.DragHandler);
        }
        if (_worldPressed != null) SendMouse(_worldPressed, MouseEvent.Drag);
    }

    private void Release(GameObject? hit)
    {
        var press = _data.PointerPress;
        if (press != null)
        {
            ExecuteEvents.Execute(press, _data, ExecuteEvents.PointerUpHandler);
            if (_data.EligibleForClick && press == ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit))
            {
                double now = Loop.Time.UnscaledTime;
                _data.ClickCount = press == _lastClicked && now - _data.ClickTime <= MultiClickSeconds ? _data.ClickCount + 1 : 1;
                _data.ClickTime = now;
                _lastClicked = press;
                ExecuteEvents.Execute(press, _data, ExecuteEvents.PointerClickHandler);
            }
        }
        if (_data.PointerDrag != null && _data.Dragging) ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.EndDragHandler);
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
        if (_worldPressed != null)
        {
            var pressed = _worldPressed;
            _worldPressed = null;
            SendMouse(pressed, MouseEvent.Up);
        }
    }

    /// <summary>Exits for the elements the pointer left, then enters for those it reached (deepest first).</summary>
    private void SetHover(GameObject? hit)
    {
        if (hit == _data.PointerEnter && (hit != null || _hovered.Count == 0)) return;
        _chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _chain.Add(t.GameObject);
        for (int i = 0; i < _hovered.Count; i++)
        {
            if (!_chain.Contains(_hovered[i])) ExecuteEvents.Execute(_hovered[i], _data, ExecuteEvents.PointerExitHandler);
        }
        _data.PointerEnter = hit;
        for (int i = 0; i < _chain.Count; i++)
        {
            if (!_hovered.Contains(_chain[i])) ExecuteEvents.Execute(_chain[i], _data, ExecuteEvents.PointerEnterHandler);
        }
        (_hovered, _chain) = (_chain, _hovered);
        _chain.Clear();
    }

    private GameObject? RaycastUIAt(Vector2 world)
    {
        _ordered.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.DrawsOnItsOwn) continue;
            // Insertion keeps the topmost (last drawn) canvas first.
            int at = _ordered.Count;
            _ordered.Add(canvas);
            while (at > 0 && DrawnLater(canvas, _ordered[at - 1]))
            {
                _ordered[at] = _ordered[at - 1];
                at--;
            }
            _ordered[at] = canvas;
        }
        for (int i = 0; i < _ordered.Count; i++)
        {
            var hit = _ordered[i].HitTest(world);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The one draw order of the render world: sorting order, then larger z first, then first shown first.</summary>
    private static bool DrawnLater(DrawableComponent a, DrawableComponent b)
    {
        if (a.DrawOrder != b.DrawOrder) return a.DrawOrder > b.DrawOrder;
        float za = a.DrawDepth, zb = b.DrawDepth;
        if (za != zb) return za < zb;
        return a.DrawSequence > b.DrawSequence;
    }

    private GameObject? RaycastWorldAt(Vector2 world)
    {
        _colliders.Clear();
        int n = WorldQuery?.Invoke(world, _colliders) ?? Loop.Physics.OverlapPoint(world, ~0, _colliders);
        GameObject? best = null;
        Renderer? bestRenderer = null;
        for (int i = 0; i < n && i < _colliders.Count; i++)
        {
            var go = _colliders[i].GameObject;
            var renderer = go.GetComponent<Renderer>();
            if (best == null || WorldAbove(go, renderer, best, bestRenderer))
            {
                best = go;
                bestRenderer = renderer;
            }
        }
        _colliders.Clear();
        return best;
    }

    private static bool WorldAbove(GameObject a, Renderer? ra, GameObject b, Renderer? rb)
    {
        int oa = ra?.DrawOrder ?? 0, ob = rb?.DrawOrder ?? 0;
        if (oa != ob) return oa > ob;
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return ra != null && rb != null && ra.DrawSequence > rb.DrawSequence;
    }

    private void PressWorld(Vector2 world)
    {
        // The topmost collider takes the press even without handlers: a bare collider (a touch mask) blocks the rest.
        _worldPressed = RaycastWorldAt(world);
        if (_worldPressed != null) SendMouse(_worldPressed, MouseEvent.Down);
    }

    private enum MouseEvent
    {
        Down,
        Drag,
        Up,
    }

    private void SendMouse(GameObject go, MouseEvent kind)
    {
        if (go.IsDestroyed) return;
        int start = _mouseTargets.Count;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i]._traits.HasMouseEvents && components[i].IsActiveAndEnabled) _mouseTargets.Add(components[i]);
        }
        int end = _mouseTargets.Count;
        for (int i = start; i < end; i++)
        {
            var c = _mouseTargets[i];
            try
            {
                switch (kind)
                {
                    case MouseEvent.Down: c.CallOnMouseDown(); break;
                    case MouseEvent.Drag: c.CallOnMouseDrag(); break;
                    default: c.CallOnMouseUp(); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"OnMouse{kind} of {c.GetType().Name} on {go.Name}");
            }
        }
        _mouseTargets.RemoveRange(start, end - start);
    }
}
