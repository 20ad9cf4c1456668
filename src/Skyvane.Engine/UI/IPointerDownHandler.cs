namespace Skyvane.Engine.UI;

/// <summary>The pointer went down on this element (or on a child that does not take it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
