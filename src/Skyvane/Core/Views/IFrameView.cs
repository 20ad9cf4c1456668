namespace Skyvane.Core.Views;

/// <summary>The life of a screen: set up, load its layout, show, hide, destroy, register and remove.</summary>
public interface IFrameView
{
    void OnInit();

    void OnLoad(Action? callback);

    void OnShow(Action? callback);

    void OnHide(Action? callback);

    void OnDestory();

    void OnRegister();

    void OnRemove();
}
