namespace Skyvane.Engine.UI;

/// <summary>The pointer came up after going down on this element, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
