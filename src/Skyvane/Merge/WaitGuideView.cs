using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The idle-merge hint: a hand dragging one plane of an equal pair onto the other.</summary>
public sealed class WaitGuideView : UIView
{
    public const string LayoutPath = "ui_waitguideview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = false;
        ApplicationFacade.Instance.RegisterMediator(new WaitGuideViewMediator(_root?.GetComponent<WaitGuideViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(WaitGuideViewMediator));
    }
}
