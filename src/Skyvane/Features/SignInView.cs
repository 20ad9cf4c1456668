using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The 7-day sign-in popup.</summary>
public sealed class SignInView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_signinview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
