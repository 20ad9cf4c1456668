/*
 * Opens the background-scene shop and ties a mediator to the life of the view. Loading creates the
 * layout, OnInit hands the component on its root to a new SceneViewMediator, and OnRemove takes
 * that mediator out of the hub again.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The shop of background scenes.</summary>
public sealed class SceneView : UIView
{
    public const string LayoutPath = "UI/SceneView/ui_sceneview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-1500f);
        var component = _root?.GetComponent<SceneViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new SceneViewMediator(component));
    }

    /// <summary>The dimming mask comes on before the scene shop shows.</summary>
    public override void OnShow(Action? callback)
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        base.OnShow(callback);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The mediator is found by name, so this has to equal the name its constructor gives to
        // the base class.
        ApplicationFacade.Instance.RemoveMediator(nameof(SceneViewMediator));
    }
}
