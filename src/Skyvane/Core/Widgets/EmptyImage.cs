using Skyvane.Engine.Render;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>An invisible hit area: draws nothing but takes touches over its rectangle.</summary>
public sealed class EmptyImage : Graphic
{
    protected override void DrawGraphic(IDrawContext context, float alpha)
    {
    }
}
