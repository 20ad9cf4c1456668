/*
 * Builds the tutorial's layout in its UI layer, stretches the dim and registers a mediator around
 * the component on the root, to be removed later by class name. The dim is found by its node name
 * "bg", so renaming that node leaves SetiPhoneXBg with null.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The tutorial.</summary>
public sealed class NewPlayerGuideView : UIView
{
    public const string LayoutPath = "ui_guideview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_110);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
        var component = _root?.GetComponent<NewPlayerGuideViewComponent>();
        // The dim reaches over a notch and a bottom bar too.
        SetiPhoneXBg(_root?.Transform.FindDeep("bg") as Skyvane.Engine.Scene.RectTransform);
        ApplicationFacade.Instance.RegisterMediator(new NewPlayerGuideViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(NewPlayerGuideViewMediator));
    }
}
