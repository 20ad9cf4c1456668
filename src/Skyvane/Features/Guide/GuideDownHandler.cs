using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>A guide step's touch area: pressed, it hides itself and tells the guide.</summary>
public sealed class GuideDownHandler : Component, IPointerDownHandler
{
    public Action? OnDown;

    public void OnPointerDown(PointerEventData eventData)
    {
        GameObject.SetActive(false);
        OnDown?.Invoke();
    }
}
