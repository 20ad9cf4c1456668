/*
 * Builds its layout in the LAYER_UI_100 layer in OnLoad; OnInit then hands the root's
 * SignInComponent to a new SignInMediator, which OnRemove unregisters by its class name.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The 7-day sign-in popup.</summary>
public sealed class SignInView : UIView
{
    public const string LayoutPath = "ui_signinview";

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
        // Null without a root; the mediator is still registered, with nothing to show.
        var component = _root?.GetComponent<SignInComponent>();
        ApplicationFacade.Instance.RegisterMediator(new SignInMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(SignInMediator));
    }
}
