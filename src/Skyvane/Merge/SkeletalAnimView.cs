/*
 * Puts the overlay's layout in the UI_100 layer, then registers SkeletalAnimViewMediator with the
 * component found on the root, and removes it by name when the view goes. A missing component is
 * passed on as null, which the mediator accepts.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The speed-up animation overlay.</summary>
public sealed class SkeletalAnimView : UIView
{
    public const string LayoutPath = "UI/SkeletalAnimView/ui_skeletalanimview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = false;
        ApplicationFacade.Instance.RegisterMediator(new SkeletalAnimViewMediator(_root?.GetComponent<SkeletalAnimViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(SkeletalAnimViewMediator));
    }
}
