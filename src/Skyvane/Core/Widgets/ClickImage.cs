using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>Moves its target 8 units down while pressed and back up on release.</summary>
public sealed class ClickImage : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Drop = 8f;

    public Transform? tran;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (tran != null) tran.LocalPosition += new Vector3(0f, -Drop, 0f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (tran != null) tran.LocalPosition += new Vector3(0f, Drop, 0f);
    }
}
