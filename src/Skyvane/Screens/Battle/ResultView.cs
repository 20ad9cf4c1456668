/*
 * Loads the battle result layout into LAYER_UI_100 and registers a ResultViewMediator around the
 * component on its root. OnRemove removes that mediator under the same class name, so registration
 * and removal stay paired.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The battle result.</summary>
public sealed class ResultView : UIView
{
    public const string LayoutPath = "ui_resultview";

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
        ApplicationFacade.Instance.RegisterMediator(new ResultViewMediator(_root?.GetComponent<ResultViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(ResultViewMediator));
    }
}
