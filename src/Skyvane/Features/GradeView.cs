/*
 * Creates the rating prompt's layout on load and, on init, hands the root's GradeComponent to a
 * new GradeViewMediator that does the prompt's work. OnRemove unregisters that mediator by its
 * class name.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The rating prompt.</summary>
public sealed class GradeView : UIView
{
    public const string LayoutPath = "ui_gradeview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_110);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
        // Null when the root or its GradeComponent is missing; the mediator accepts that and skips
        // its wiring.
        var component = _root?.GetComponent<GradeComponent>();
        ApplicationFacade.Instance.RegisterMediator(new GradeViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(GradeViewMediator));
    }
}
