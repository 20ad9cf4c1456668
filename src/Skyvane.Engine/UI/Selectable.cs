/*
 * Works out one tint for a graphic from pointer events, the control's own flag and the canvas
 * groups above it. The pointer handlers and property setters store their piece of state and then
 * call RefreshLook, which chooses the colour afresh from all of it. The groups' answer is cached
 * in _groupsAllow, read on enable and again when RefreshAllUnder runs on a root above. A group
 * that changes while the control stays enabled therefore shows here after that call.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Base of the controls the pointer works (buttons, toggles, sliders). It tints its target graphic by state:
/// normal, highlighted (pointer over it), pressed (held down over it) and disabled (not interactable itself or
/// under a canvas group that is not).
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// One list per thread, shared by nested RefreshAllUnder calls, so a refresh needs no new list.
    /// </summary>
    [ThreadStatic] private static List<Selectable>? _scratch;

    private bool _interactable = true;
    /// <summary>
    /// Cached answer of RefreshGroups, so that IsInteractable need not climb the hierarchy.
    /// </summary>
    private bool _groupsAllow = true;
    private Graphic? _targetGraphic;
    private Color _normalColor = Color.White;
    private Color _highlightedColor = new(245, 245, 245);
    private Color _pressedColor = new(200, 200, 200);
    private Color _disabledColor = new(200, 200, 200, 128);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        // A failed lookup leaves the field null, so the next read searches again and finds a
        // graphic added later.
        get => _targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (_targetGraphic == value) return;
            // The old graphic would otherwise keep the last state's tint, since RefreshLook writes
            // to the new one from here on.
            if (_targetGraphic != null) _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            RefreshLook();
        }
    }

    public Color NormalColor
    {
        get => _normalColor;
        set
        {
            _normalColor = value;
            RefreshLook();
        }
    }

    public Color HighlightedColor
    {
        get => _highlightedColor;
        set
        {
            _highlightedColor = value;
            RefreshLook();
        }
    }

    public Color PressedColor
    {
        get => _pressedColor;
        set
        {
            _pressedColor = value;
            RefreshLook();
        }
    }

    public Color DisabledColor
    {
        get => _disabledColor;
        set
        {
            _disabledColor = value;
            RefreshLook();
        }
    }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    /// <summary>Interactable itself and not under a canvas group that switches interaction off.</summary>
    public bool IsInteractable() => _interactable && _groupsAllow;

    protected override void OnEnable()
    {
        RefreshGroups();
        RefreshLook();
    }

    protected override void OnDisable()
    {
        // Forgets the pointer, so a control enabled again does not come back looking pressed or
        // highlighted.
        IsPointerDown = false;
        IsPointerInside = false;
        // White takes the state tint off altogether, whereas RefreshLook can pick nothing but a
        // state colour; OnEnable puts that back.
        if (_targetGraphic != null) _targetGraphic.Tint = Color.White;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshLook();
    }

    /// <summary>Re-reads the canvas groups above every selectable under the root (a group's interactable changed).</summary>
    internal static void RefreshAllUnder(GameObject root)
    {
        var list = _scratch ??= new List<Selectable>();
        // Entries before start belong to an outer call on this thread; this call works on its own
        // tail and removes just that.
        int start = list.Count;
        root.GetComponentsInChildren(list, includeInactive: true);
        for (int i = start; i < list.Count; i++)
        {
            list[i].RefreshGroups();
            list[i].RefreshLook();
        }
        list.RemoveRange(start, list.Count - start);
    }

    private void RefreshGroups()
    {
        _groupsAllow = true;
        // Starts at the control's own object, so a group beside it counts too. One enabled group
        // that is not interactable is enough to block, whatever the groups above it say, and ends
        // the climb.
        for (var t = Transform; t != null && _groupsAllow; t = t.Parent)
        {
            var components = t.GameObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable)
                {
                    _groupsAllow = false;
                    break;
                }
            }
        }
    }

    protected void RefreshLook()
    {
        // Changes made while disabled are just stored; OnEnable shows them.
        if (!IsActiveAndEnabled) return;
        // Looked up late: builders often add the button before its image.
        var target = _targetGraphic ??= GetComponent<Graphic>();
        if (target == null) return;
        // The order is the priority: disabled beats the pointer states, and pressed needs the
        // pointer both down and inside. Pressing and sliding off shows the normal colour, and
        // sliding back while still held shows pressed again.
        target.Tint = !IsInteractable() ? _disabledColor
            : IsPointerDown && IsPointerInside ? _pressedColor
            : IsPointerInside ? _highlightedColor
            : _normalColor;
    }

    /// <summary>
    /// Pointer flags and _groupsAllow are not copied, as they depend on where the copy sits and
    /// what happens to it; OnEnable reads the groups anew.
    /// </summary>
    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var s = (Selectable)source;
        _interactable = s._interactable;
        _targetGraphic = remap(s._targetGraphic) as Graphic;
        _normalColor = s._normalColor;
        _highlightedColor = s._highlightedColor;
        _pressedColor = s._pressedColor;
        _disabledColor = s._disabledColor;
    }
}
