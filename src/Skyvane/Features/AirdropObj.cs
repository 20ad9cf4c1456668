/*
 * Loads the crate's layout into a UI layer and ties a mediator to the view's lifetime: OnInit
 * registers it around the component found on the root, and OnRemove takes it out again by class
 * name.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The airdrop crate floating over the main screen.</summary>
public sealed class AirdropObj : UIView
{
    public const string LayoutPath = "ui_airdrop";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_60);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
        var component = _root?.GetComponent<AirdropObjComponent>();
        ApplicationFacade.Instance.RegisterMediator(new AirdropObjMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(AirdropObjMediator));
    }
}
