/*
 * Creates the main screen's layout in its UI layer, registers a mediator around the layout's
 * component (null when there is no root), and on removal takes that mediator out again by its
 * name.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The main screen around the merge board.</summary>
public sealed class MainView : UIView
{
    public const string LayoutPath = "ui_mainview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_50);
    }

    public override void OnInit()
    {
        base.OnInit();
        ApplicationFacade.Instance.RegisterMediator(new MainViewMediator(_root?.GetComponent<MainViewComponent>()));
    }

    public override void OnRemove() => ApplicationFacade.Instance.RemoveMediator(nameof(MainViewMediator));
}
