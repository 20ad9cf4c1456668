namespace Skyvane.Engine.UI;

/// <summary>The pointer went down and came up on this element without a drag taking it away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
