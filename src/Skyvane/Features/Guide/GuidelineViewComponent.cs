/*
 * Holds the battle hint's text and its close button for GuidelineViewMediator.
 */
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The battle hint's parts.</summary>
public sealed class GuidelineViewComponent : Component
{
    public Text? txt_guideline;
    public Button? btn_closeGuideline;
}
