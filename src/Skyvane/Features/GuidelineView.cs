/*
 * Creates the battle hint's layout on load and, on init, registers a GuidelineViewMediator for the
 * root's component, which handles the text, pulse and closing. OnRemove unregisters it by class
 * name.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The battle hint shown at the start of a cube battle.</summary>
public sealed class GuidelineView : UIView
{
    public const string LayoutPath = "ui_guidelineview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<GuidelineViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new GuidelineViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The name must equal the one the mediator passes to its base constructor.
        ApplicationFacade.Instance.RemoveMediator(nameof(GuidelineViewMediator));
    }
}
