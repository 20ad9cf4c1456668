/*
 * Puts the popup's layout on UI layer 100, asks for the opening animation, and gives the component
 * found on its root to a new DailyTaskViewMediator. Removal unregisters that mediator by the class
 * name it was registered under.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The daily tasks popup.</summary>
public sealed class DailyTaskView : UIView
{
    public const string LayoutPath = "UI/DailyTask/ui_dailytaskview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        var component = _root?.GetComponent<DailyTaskViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new DailyTaskViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(DailyTaskViewMediator));
    }
}
