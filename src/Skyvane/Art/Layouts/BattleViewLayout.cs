/*
 * Builds the battle HUD under the given root by wiring parts made in BattleHudParts into one
 * BattleViewComponent. The strip comes first because the pause button and the counters are its
 * children, while the level strip, buff column and warning hang from the root itself.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The battle HUD: the top strip (pause, winnings), the level strip with its bar, the buff column and the boss warning.</summary>
public static class BattleViewLayout
{
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<BattleViewComponent>();
        var strip = BattleHudParts.TopStrip(root.Transform);
        view.btnPause = BattleHudParts.PauseButton(strip);
        var (gold, diamond, gift) = BattleHudParts.Counters(strip);
        view.txtGold = gold.txtValue;
        view.txtDiamond = diamond.txtValue;
        view.txtGift = gift.txtValue;
        // Unlike the counters, this part returns nothing used here; it is handed the view itself.
        BattleHudParts.LevelStrip(root.Transform, view);
        BattleHudParts.Bind(view, BattleHudParts.BuffColumn(root.Transform));
        var warning = BattleHudParts.Warning(root.Transform, "img_boss_warning", 260f);
        view.BossTipsGameObject = warning.root;
        view.BossIconCanvasGroup = warning.blink;
        view.BossWarningImage = warning.banner;
        warning.caption.Content = BattleTips.Caption(BattleTips.BossWarning);
    }
}
