namespace Skyvane.Engine.UI;

/// <summary>The pointer went down on this element's subtree, before any drag began (stop scrolling, drop the threshold).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
