/*
 * Puts the popup's layout in the UI_100 layer, sets its root depth to -15 and registers
 * SpeedUpViewMediator, which holds the popup's behaviour, under the name that OnRemove later uses
 * to take it out again.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The earnings speed-up popup.</summary>
public sealed class SpeedUpView : UIView
{
    public const string LayoutPath = "ui_speedupview";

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
        ApplicationFacade.Instance.RegisterMediator(new SpeedUpViewMediator(_root?.GetComponent<SpeedUpViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(SpeedUpViewMediator));
    }
}
