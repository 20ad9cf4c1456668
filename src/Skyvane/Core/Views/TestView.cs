/*
 * Creates the debug panel's layout in its layer and ties a mediator holding the cheat logic to the
 * view from OnInit to OnRemove.
 */
using Skyvane.Data;

namespace Skyvane.Core.Views;

/// <summary>The debug panel of test builds, on the top layer for the whole run.</summary>
public sealed class TestView : UIView
{
    public const string LayoutPath = "UI/TestView/ui_testview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-1500f);
        // With no root or component this is null, and the mediator's OnRegister returns before
        // wiring buttons or filling fields.
        var component = _root?.GetComponent<TestViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new TestViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(TestViewMediator));
    }
}
