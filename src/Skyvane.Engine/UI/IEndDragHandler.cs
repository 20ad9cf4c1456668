namespace Skyvane.Engine.UI;

/// <summary>The pointer came up after dragging this element.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
