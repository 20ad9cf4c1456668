/*
 * Lets tests assert which object received which pointer event and in what order, as each handler
 * passes its event name to Note.
 */
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

/// <summary>Writes every pointer event it gets into a shared log as "name:event".</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Can be replaced by another recorder's list, so that events of several objects end up in one
    /// sequence.
    /// </summary>
    public List<string> Log = new();

    /// <summary>
    /// Holds the latest event object itself and stays null until one arrives.
    /// </summary>
    public PointerEventData? Last;

    public void OnPointerDown(PointerEventData e) => Note("down", e);

    public void OnPointerUp(PointerEventData e) => Note("up", e);

    public void OnPointerClick(PointerEventData e) => Note("click", e);

    public void OnPointerEnter(PointerEventData e) => Note("enter", e);

    public void OnPointerExit(PointerEventData e) => Note("exit", e);

    public void OnBeginDrag(PointerEventData e) => Note("begindrag", e);

    public void OnDrag(PointerEventData e) => Note("drag", e);

    public void OnEndDrag(PointerEventData e) => Note("enddrag", e);

    private void Note(string what, PointerEventData e)
    {
        Log.Add($"{Name}:{what}");
        Last = e;
    }
}
