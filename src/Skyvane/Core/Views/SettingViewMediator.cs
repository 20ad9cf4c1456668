using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Views;

/// <summary>
/// The settings popup's logic: the sound and vibration switches. They change the flags in memory; the flags are
/// saved at the next save point. A switch's click sound plays after its action, so the tap that turns sound off is
/// silent and the one that turns it on is heard.
/// </summary>
public sealed class SettingViewMediator : Mediator
{
    public const string INIT = "SETTING_VIEW_INIT";

    private static readonly string[] Interests = { INIT };

    private readonly SettingViewComponent? _view;

    public SettingViewMediator(SettingViewComponent? viewComponent)
        : base(nameof(SettingViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnClose?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.btnSound?.AddListenerWithSound(ClickSound, ResourcePath.BUTTON);
        _view.btnShake?.AddListenerWithSound(ClickShake, ResourcePath.BUTTON);
        SetText(_view.txtTitle, LanguageConfig.setting_title);
        SetText(_view.txtSound, LanguageConfig.setting_sound);
        SetText(_view.txtShock, LanguageConfig.setting_shock);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT) InitView();
    }

    private void InitView()
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        InitSound();
        InitShake();
    }

    private void InitSound()
    {
        if (_view == null) return;
        ShowAll(_view.SoundOpenGameObjects, GameGlobalData.isSound);
        ShowAll(_view.SoundCloseGameObjects, !GameGlobalData.isSound);
    }

    private void InitShake()
    {
        if (_view == null) return;
        ShowAll(_view.ShakeOpenGameObjects, GameGlobalData.IsShake);
        ShowAll(_view.ShakeCloseGameObjects, !GameGlobalData.IsShake);
    }

    private void ClickSound()
    {
        GameGlobalData.isSound = !GameGlobalData.isSound;
        float v = GameGlobalData.isSound ? 1f : 0f;
        AudioManager.Instance.SetAllVolume(v, v);
        InitSound();
    }

    private void ClickShake()
    {
        GameGlobalData.IsShake = !GameGlobalData.IsShake;
        InitShake();
    }

    private void ClickClose()
    {
        UIViewManager.Instance.HideView<SettingView>();
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void ShowAll(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            if (GameObject.IsAlive(go)) go.SetActive(active);
    }

    // A text the language has not filled keeps the layout's own.
    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
