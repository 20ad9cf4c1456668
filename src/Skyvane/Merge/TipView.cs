/*
 * Puts the tip line's layout in the UI_130 layer and registers TipViewMediator, which queues and
 * fades the messages.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The tip line that shows short messages, one after another.</summary>
public sealed class TipView : UIView
{
    public const string LayoutPath = "ui_tipview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<TipViewComponent>();
        // TipViewMediator needs a real component, so without one the error is logged and no
        // mediator is registered.
        if (component == null)
        {
            Skyvane.Engine.Logging.Log.Error("TipView: the layout has no TipViewComponent");
            return;
        }
        ApplicationFacade.Instance.RegisterMediator(new TipViewMediator(component));
    }

    public override void OnRemove() => ApplicationFacade.Instance.RemoveMediator(nameof(TipViewMediator));
}
