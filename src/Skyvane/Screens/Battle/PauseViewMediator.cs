/*
 * Handles the pause screen's two ways out and its two switches. OnRegister wires the buttons and
 * labels, and INIT copies the sound and vibration flags into the switches. The flags live in
 * GameGlobalData; a click flips the flag first and then redraws its switch from it.
 */
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The pause screen's logic: back to the main screen, continue the battle, and the sound and vibration switches.
/// The battle is already paused when it opens.
/// </summary>
public sealed class PauseViewMediator : Mediator
{
    public const string INIT = "PAUSE_VIEW_INIT";

    private static readonly string[] Interests = { INIT };

    private readonly PauseViewComponent? _view;

    public PauseViewMediator(PauseViewComponent? viewComponent)
        : base(nameof(PauseViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnBack?.AddListenerWithSound(ClickBack, ResourcePath.BUTTON);
        _view.btnContinue?.AddListenerWithSound(ClickContinue, ResourcePath.BUTTON);
        _view.btnSound?.btnClick?.AddListenerWithSound(ClickSound, ResourcePath.BUTTON);
        _view.btnShake?.btnClick?.AddListenerWithSound(ClickShake, ResourcePath.BUTTON);
        BattleHud.SetLabel(_view.txtTitle, LanguageConfig.stop_title);
        BattleHud.SetLabel(_view.txtSound, LanguageConfig.setting_sound);
        BattleHud.SetLabel(_view.txtShock, LanguageConfig.setting_shock);
        BattleHud.SetLabel(_view.txtBack, LanguageConfig.stop_Back);
        BattleHud.SetLabel(_view.txtContinues, LanguageConfig.stop_Continues);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT || _view == null) return;
        // The switches are set from the stored flags at each INIT, so they also follow changes
        // made elsewhere since the last opening.
        _view.btnSound?.SetState(GameGlobalData.isSound);
        _view.btnShake?.SetState(GameGlobalData.IsShake);
    }

    private void ClickBack()
    {
        // Leaving stops the battle piece by piece before GAME_MAIN is sent: bullets are cleaned,
        // then the leader, cubes, state machine and items are paused. The two GameManager parts
        // may be null and are skipped then.
        UIViewManager.Instance.HideView<PauseView>();
        BulletManager.Instance.Clean();
        PlayerManager.Instance.PauseLeader(false, false);
        GameManager.cubeMgr?.Pause();
        GameManager.FsmMgr?.Pause();
        GameItemManager.Instance.PauseAllItems();
        ApplicationFacade.Instance.SendNotification("GAME_MAIN");
    }

    private static void ClickContinue()
    {
        // Continuing touches no battle object here; resuming is left to whoever handles
        // GAME_CONTINUE.
        UIViewManager.Instance.HideView<PauseView>();
        ApplicationFacade.Instance.SendNotification("GAME_CONTINUE");
    }

    private void ClickSound()
    {
        GameGlobalData.isSound = !GameGlobalData.isSound;
        float v = GameGlobalData.isSound ? 1f : 0f;
        // Sound is muted by volume: both values go to 1 or 0 together, so one switch covers the
        // two channels.
        AudioManager.Instance.SetAllVolume(v, v);
        _view?.btnSound?.SetState(GameGlobalData.isSound, true);
    }

    private void ClickShake()
    {
        GameGlobalData.IsShake = !GameGlobalData.IsShake;
        // Passes true as the second argument, as ClickSound does; the INIT refresh leaves it out.
        _view?.btnShake?.SetState(GameGlobalData.IsShake, true);
    }
}
