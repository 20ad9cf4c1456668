/*
 * Fills and closes the new-weapon popup. OnRegister sets the fixed texts and the close button,
 * then the INIT notification makes InitView look up the weapon for the current venomLevelID and
 * show its name and picture. Close opens the weapon screen, quiets whatever runs behind it and
 * hides the popup.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Mossgrove;
using Skyvane.Platform.Analytics;

namespace Skyvane.Screens.Battle;

/// <summary>The popup announcing the weapon the last won virus level opened; closing it leads to the weapon screen.</summary>
public sealed class GetWeaponViewMediator : Mediator
{
    public const string INIT = "GETNEWWEAPON_VIEW_INIT";

    /// <summary>The language row of weapon 0's name; the others follow.</summary>
    public const int WeaponNameRow = 277;

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly GetWeaponViewComponent? _view;

    public GetWeaponViewMediator(GetWeaponViewComponent? viewComponent)
        : base(nameof(GetWeaponViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        SetText(_view.txt_title, LanguageConfig.main_weapon_get);
        SetText(_view.txt_get_button, LanguageConfig.offline_getbutton_txt);
        _view.btn_close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT) InitView();
    }

    private void InitView()
    {
        if (_view == null) return;
        // A negative result means no weapon: the name keeps its text and no index matches, so the
        // loop hides the whole list. For w = 2 the name comes from row 279 and the third picture
        // shows.
        int w = GameGlobalData.GetWeaponUnlock(GameGlobalData.venomLevelID);
        if (_view.txt_title_sec != null && w >= 0) _view.txt_title_sec.Content = LanguageManager.Instance.GetLanguage().GetTxt(w + WeaponNameRow);
        for (int i = 0; i < _view.WeaponList.Count; i++) _view.WeaponList[i].SetActive(i == w);
        AnalyzeManager.Instance.WeaponUnlock(w);
    }

    private void Close()
    {
        // The weapon screen is shown before this popup is hidden at the end of the method.
        UIViewManager.Instance.ShowView<VenomWeaponView>(VenomWeaponViewMediator.INIT, null);
        // What has to stop depends on where the popup was opened. Before a virus battle the leader
        // is rested and paused; otherwise the merge side is stopped, with its earning tips, auto
        // merge, buff timer and air drop.
        if (GameGlobalData.gameType == Core.Flow.LevelType.Virus && GameGlobalData.GameState == Core.Flow.GameState.BattleReady)
        {
            PlayerManager.Instance.LeaderRest();
            PlayerManager.Instance.PauseLeader(false, false);
        }
        else
        {
            MergeSystem.Instance.earingTipMgr.OnClear();
            MergeSystem.Instance.OnPause();
            MergeAutoManager.Instance.PauseAuto();
            EarningBuffManager.Instance.CancelTimer();
            SendNotification("AirDrop_Obj_CLOSE");
        }
        UIViewManager.Instance.HideView<GetWeaponView>();
    }

    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
