/*
 * Lets other code react to pointer input on an object without writing a component for it: add this
 * one, then assign the callbacks that are wanted. Each interface method hands its event data
 * unchanged to the matching field through InvokeGracefully, which does nothing when the field is
 * null.
 */
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Utilities;

/// <summary>Relays the pointer events of an interface element to optional callbacks; a missing callback ignores the event.</summary>
public class CustomEventHandler : Component, IDragHandler, IEndDragHandler, IPointerClickHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// These are plain delegate fields, so assigning with = replaces callbacks set earlier, while
    /// += keeps them.
    /// </summary>
    public Action<PointerEventData>? ActionDrag;
    public Action<PointerEventData>? ActionEndDrag;
    public Action<PointerEventData>? ActionPointerClick;
    public Action<PointerEventData>? ActionPointerDown;
    public Action<PointerEventData>? ActionPointerUp;
    public Action<PointerEventData>? ActionPointerEnter;
    public Action<PointerEventData>? ActionPointerExit;

    /// <summary>
    /// An override in a subclass must call the base method, or the assigned callback no longer
    /// runs.
    /// </summary>
    public virtual void OnDrag(PointerEventData eventData) => ActionDrag.InvokeGracefully(eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => ActionEndDrag.InvokeGracefully(eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => ActionPointerClick.InvokeGracefully(eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => ActionPointerDown.InvokeGracefully(eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => ActionPointerUp.InvokeGracefully(eventData);

    public virtual void OnPointerEnter(PointerEventData eventData) => ActionPointerEnter.InvokeGracefully(eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => ActionPointerExit.InvokeGracefully(eventData);
}
