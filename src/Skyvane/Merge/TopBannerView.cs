using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The top banner: gold, diamonds and the gold earned per second; the flying rewards land on its icons.</summary>
public sealed class TopBannerView : UIView
{
    public const string LayoutPath = "ui_topbannerview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_50);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<TopBannerViewComponent>();
        if (component == null)
        {
            Skyvane.Engine.Logging.Log.Error("TopBannerView: the layout has no TopBannerViewComponent");
            return;
        }
        ApplicationFacade.Instance.RegisterMediator(new TopBannerMediate(component));
    }

    public override void OnRemove() => ApplicationFacade.Instance.RemoveMediator(nameof(TopBannerMediate));
}
