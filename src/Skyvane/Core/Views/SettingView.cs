/*
 * Creates the settings layout in its layer and leaves the switch logic to a mediator, registered
 * in OnInit and removed in OnRemove.
 */
using Skyvane.Data;

namespace Skyvane.Core.Views;

/// <summary>The settings popup: sound and vibration switches.</summary>
public sealed class SettingView : UIView
{
    public const string LayoutPath = "ui_settingview";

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
        var component = _root?.GetComponent<SettingViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new SettingViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The key must equal the name SettingViewMediator passes to its base constructor, also its
        // class name.
        ApplicationFacade.Instance.RemoveMediator(nameof(SettingViewMediator));
    }
}
