/*
 * Turns battle notifications into changes on the virus HUD's widgets. OnRegister sets the fixed
 * captions and the pause button, the init message resets counters, warnings, item icons and tint,
 * and later messages update one part each. InitView also records whether this is a boss level,
 * which decides the warning that ShowTip displays. Repeated effects keep their tweens and replay
 * them, and gained-item icons are likewise hidden and reused. The private handlers use _view
 * without a check because HandleNotification has already tested it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The virus mode's HUD: the battle HUD's winnings, level strip, progress and buff widgets (no shield widget), plus
/// the column of gained items, the boss and last-wave warnings and the boss-skill tint. It reacts only in the virus
/// mode.
/// </summary>
public sealed class VenomBattleViewMediator : Mediator
{
    public const string INIT = "BATTLE_VEMON_VIEW_INIT";
    public const string ITEM_ICON_PATH = "VenomUI/ui_battleview_itemicon";

    /// <summary>Widget stack step of the virus HUD.</summary>
    public const float ItemStep = 140f;

    public const float LastWaveAlpha = 0.15f;
    public const float SkillTintAlpha = 0.75f;

    /// <summary>
    /// Handed out by ListNotificationInterests; keep it in step with the cases in
    /// HandleNotification, since a case whose name is absent here is not asked for.
    /// </summary>
    private static readonly string[] Interests =
    {
        INIT, "SET_TEMP_GOLD", "SET_TEMP_DIAMOND", "SET_TEMP_PLANE_GIFT", "BATTLE_VIEW_ITEM", "BATTLE_VENOM_VIEW_PROGRESS",
        "BATTLE_VIEW_SHOWBOSSTIP", "BATTLE_GAIN_ITEM", "VENOMBATTLE_BOSS_SKILL",
    };

    private readonly BattleViewComponent? _view;
    private Tween? _pop;
    private Tween? _lastWaveBg, _lastWaveTip;
    private Tween? _skillTintIn, _skillTintOut;
    private readonly BattleHudItems _items;
    /// <summary>
    /// Written by InitView and read by ShowTip, so the init message has to come before a warning is
    /// shown.
    /// </summary>
    private bool _isBossLevel;

    public VenomBattleViewMediator(BattleViewComponent? viewComponent)
        : base(nameof(VenomBattleViewMediator), viewComponent)
    {
        _view = viewComponent;
        _items = new BattleHudItems(viewComponent, ItemStep, withShield: false);
    }

    public BattleHudItems Items => _items;

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnPause?.AddListenerWithSound(ClickPause, ResourcePath.BUTTON);
        BattleHud.SetItemLabels(_view.txtdoubleatk, _view.txtdoublegold, _view.txtmagnet, _view.txtrush, _view.txtshield);
        if (_view.tips_bossImg != null) _view.tips_bossImg.Sprite = BattleTips.Get(BattleTips.BossWarning);
        if (_view.tips_commonImg != null) _view.tips_commonImg.Sprite = BattleTips.Get(BattleTips.LastWave);
        BattleHud.SetText(_view.txtBossTips, BattleTips.Caption(BattleTips.BossWarning));
        BattleHud.SetText(_view.txtLastWave, BattleTips.Caption(BattleTips.LastWave));
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        // Names such as SET_TEMP_GOLD are not specific to this mode, so the game type is tested
        // before any widget is touched.
        if (_view == null || GameGlobalData.gameType != LevelType.Virus) return;
        switch (notification.Name)
        {
            case INIT:
                InitView();
                break;
            case "SET_TEMP_GOLD":
                BattleHud.ShowGold(_view.txtGold);
                PopCoin();
                break;
            case "SET_TEMP_DIAMOND":
                BattleHud.ShowDiamonds(_view.txtDiamond, threeDecimals: true);
                break;
            case "SET_TEMP_PLANE_GIFT":
                BattleHud.SetText(_view.txtGift, BattleHud.GiftText());
                break;
            case "BATTLE_VIEW_ITEM":
                if (notification.Body is int id) _items.SetItem(id);
                break;
            case "BATTLE_VENOM_VIEW_PROGRESS":
                BattleHud.SetProgress(_view, CurProgress(), roundUp: false);
                break;
            case "BATTLE_VIEW_SHOWBOSSTIP":
                // Only a body that is the boolean true shows the warning; null or another type
                // counts as false and hides it. The boss-skill case below reads its body the same
                // way.
                ShowTip(notification.Body is true);
                break;
            case "BATTLE_GAIN_ITEM":
                if (notification.Body is ItemBase item) AddItemIcon(item);
                break;
            case "VENOMBATTLE_BOSS_SKILL":
                SetBossSkill(notification.Body is true);
                break;
        }
    }

    /// <summary>The strip of the virus level: the row the virus script plays (the last row once past the table).</summary>
    public static BattleHud.LevelStrip VenomLevelStrip()
    {
        var row = BallLevelHelp.PlayedRow();
        // A row counts as a boss level only if it exists and its Type is above 0; a null row gives
        // an ordinary strip.
        return new BattleHud.LevelStrip(GameGlobalData.venomLevelID + GameGlobalData.maxVenomLevel, row is { Type: > 0 });
    }

    private static float CurProgress() =>
        GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() is BallLevelHelp ball ? ball.GetCurProgress() : 0f;

    private void InitView()
    {
        var view = _view!;
        _items.ClearItemList();
        BattleHud.ShowGold(view.txtGold);
        BattleHud.ShowDiamonds(view.txtDiamond, threeDecimals: true);
        BattleHud.SetText(view.txtGift, BattleHud.GiftText());
        var strip = VenomLevelStrip();
        _isBossLevel = strip.isBoss;
        BattleHud.ShowStrip(view, strip);
        BattleHud.SetProgress(view, 0f, roundUp: false);
        ShowTip(false);
        ClearItemIcons();
        if (view.img_bossSkill != null)
        {
            // The fades are stopped before the alpha is cleared, because a running one would write
            // its own alpha over the 0 on its next step. Red, green and blue are kept for the next
            // fade.
            StopSkillTint(view.img_bossSkill);
            var c = view.img_bossSkill.Color;
            view.img_bossSkill.Color = new Color(c.R, c.G, c.B, (byte)0);
        }
    }

    private void ShowTip(bool show)
    {
        var view = _view!;
        if (!show)
        {
            // Both warnings are hidden whatever the level type, so a warning left from a level of
            // the other kind goes too.
            view.obj_lastObj?.SetActive(false);
            view.BossTipsGameObject?.SetActive(false);
            return;
        }
        if (_isBossLevel)
        {
            view.BossTipsGameObject?.SetActive(true);
            BattleHud.BlinkWarning(view.BossIconCanvasGroup);
            return;
        }
        view.obj_lastObj?.SetActive(true);
        // The returned tween is stored back so that the next last wave can replay it; with no
        // image the old value comes back unchanged.
        _lastWaveBg = BlinkLastWave(view.bg_commonImg, _lastWaveBg);
        _lastWaveTip = BlinkLastWave(view.tips_commonImg, _lastWaveTip);
    }

    // Each image's blink is one tween kept for the battle view and played again from full alpha at every last wave.
    private static Tween? BlinkLastWave(Image? image, Tween? kept)
    {
        if (image == null) return kept;
        var c = image.Color;
        // A kept tween is reused only while it is still active and belongs to this very image;
        // otherwise a new one is built below.
        if (kept != null && kept.IsActive && ReferenceEquals(kept.Target, image))
        {
            image.Color = new Color(c.R, c.G, c.B, (byte)255);
            kept.Restart();
            return kept;
        }
        // Other tweens on the image are killed first so that two fades do not compete for its
        // alpha. SetAutoKill(false) then keeps the new tween active after its last loop, which the
        // reuse test above depends on.
        Tween.Kill(image);
        image.Color = new Color(c.R, c.G, c.B, (byte)255);
        return image.DoFade(LastWaveAlpha, BattleHud.BlinkSeconds).SetLoops(BattleHud.BlinkLoops, LoopType.Yoyo)
            .SetEase(Ease.InExpo).SetAutoKill(false);
    }

    // The tint's fade in and fade out are kept for the battle view and played again at every boss skill; the other one
    // stops where it is, as a killed one would. They are the only tweens of the tint.
    private void SetBossSkill(bool on)
    {
        var tint = _view!.img_bossSkill;
        if (tint == null) return;
        // A reference to the field itself, not a copy, so the assignment at the end fills
        // _skillTintIn or _skillTintOut directly.
        ref var fade = ref on ? ref _skillTintIn : ref _skillTintOut;
        // Both directions are paused before either starts; otherwise a fade out still running
        // would pull the alpha down against a new fade in.
        StopSkillTint(tint);
        if (IsKept(fade, tint) && fade!.Replay()) return;
        // Reached on first use, when the kept fade is no longer usable, or when Replay returns
        // false. The new fade goes to 0.75 over 0.5 s for on, or to 0 over 0.2 s for off.
        fade = tint.DoFade(on ? SkillTintAlpha : 0f, on ? 0.5f : 0.2f).SetAutoKill(false);
    }

    /// <summary>
    /// Pauses instead of killing, so the tweens stay active and SetBossSkill can replay them.
    /// </summary>
    private void StopSkillTint(Image tint)
    {
        if (IsKept(_skillTintIn, tint)) _skillTintIn!.Pause();
        if (IsKept(_skillTintOut, tint)) _skillTintOut!.Pause();
    }

    private static bool IsKept(Tween? fade, Image tint) => fade != null && fade.IsActive && ReferenceEquals(fade.Target, tint);

    // The counter's pop is one tween kept for the battle view and played again at every coin.
    private void PopCoin()
    {
        var counter = _view!.anim_getCoin;
        if (counter == null) return;
        if (_pop != null && _pop.IsActive && ReferenceEquals(_pop.Target, counter))
        {
            _pop.Restart();
            return;
        }
        counter.DoKill();
        // DoKill may leave the counter part way through a pop, say at 1.1, and the new tween takes
        // the current scale as its start. Resetting to 1 first makes the two loops run from 1 to
        // 1.25 and back, 0.12 s each way.
        counter.LocalScale = Vector3.One;
        _pop = counter.DoScale(1.25f, 0.12f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
    }

    /// <summary>
    /// Shows a gained item by reusing a hidden icon if the column has one, and by creating one from
    /// the template otherwise. If the template cannot be loaded, no icon appears.
    /// </summary>
    private void AddItemIcon(ItemBase item)
    {
        var column = _view!.uIItemIconContent;
        if (column == null) return;
        var icon = HiddenIcon(column.Transform);
        if (icon == null)
        {
            var template = ResourceLoader.Load<Template>(ITEM_ICON_PATH);
            if (template == null) return;
            icon = GameObject.Instantiate(template, column.Transform);
        }
        else
        {
            icon.SetActive(true);
        }
        // AppendChild also moves a reused icon from its old place to the end and counts the
        // visible icons before it. With two showing and the default grid step, it lands at 550 - 2
        // * 170 = 210.
        if (icon.RectTransform is { } rect) column.AppendChild(rect);
        icon.GetComponent<UIItemIconRenderer>()?.SetItem(item);
    }

    // An icon whose item has ended stays in the column, hidden, for the next gained item.
    private static GameObject? HiddenIcon(Transform column)
    {
        for (int i = 0; i < column.ChildCount; i++)
        {
            var child = column.GetChild(i).GameObject;
            // A destroyed object can still be listed among the children, so being hidden is not
            // enough for reuse.
            if (!child.ActiveSelf && !child.IsDestroyed) return child;
        }
        return null;
    }

    private void ClearItemIcons()
    {
        var column = _view!.uIItemIconContent?.Transform;
        if (column == null) return;
        // Walks backwards so that removing a child cannot shift the ones still to be visited.
        // Icons with a renderer are released, which unsubscribes them from their item and hides
        // them for reuse; other children are destroyed.
        for (int i = column.ChildCount - 1; i >= 0; i--)
        {
            var child = column.GetChild(i).GameObject;
            if (child.GetComponent<UIItemIconRenderer>() is { } renderer) renderer.Release();
            else GameObject.Destroy(child);
        }
    }

    private static void ClickPause()
    {
        // A press in any state other than Gaming does nothing.
        if (GameGlobalData.GameState == GameState.Gaming) ApplicationFacade.Instance.SendNotification("GAME_PAUSE");
    }
}
