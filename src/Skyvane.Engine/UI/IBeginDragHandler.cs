namespace Skyvane.Engine.UI;

/// <summary>The pointer moved past the drag threshold after going down on this element's subtree.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
