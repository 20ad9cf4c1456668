using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>What the battle HUDs share: texts, the level strip, the progress bar, the blinking boss warning and the pause gate.</summary>
public static class BattleHud
{
    public const float BlinkSeconds = 0.5f;
    public const int BlinkLoops = 6;

    /// <summary>The level strip: previous, current and next number; <see cref="showPrevious"/> false on the very first level.</summary>
    public readonly record struct LevelStrip(int number, bool isBoss)
    {
        public bool showPrevious => number != 0;
        public string previous => number.ToString(CultureInfo.InvariantCulture);
        public string current => isBoss ? "" : (number + 1).ToString(CultureInfo.InvariantCulture);
        public string next => (number + 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The strip of the cube level in play; past the table the last hundred rows repeat.</summary>
    public static LevelStrip CubeLevelStrip()
    {
        var help = GameDataHelper.Instance;
        int level = GameGlobalData.levelID;
        if (!help.IsMaxCurLevel()) return new LevelStrip(level, help.GetCurLevelStruct().BossID > 0);
        var row = help.GetLevelStruct(TableRows.ReplayLevelIndex(GameGlobalData.levelJson.Length, GameGlobalData.maxLevel));
        return new LevelStrip(level + GameGlobalData.maxLevel, row.BossID > 0);
    }

    public static void ShowStrip(BattleViewComponent view, LevelStrip strip)
    {
        if (view.txtPreLevel != null)
        {
            view.txtPreLevel.Transform.Parent?.GameObject.SetActive(strip.showPrevious);
            view.txtPreLevel.Content = strip.previous;
        }
        SetText(view.txtCurLevel, strip.current);
        SetText(view.txtNextLevel, strip.next);
        view.BossProessIcon?.SetActive(strip.isBoss);
    }

    /// <summary>The bar at share <paramref name="p"/> with its percent, rounded up (cube levels) or down (virus levels).</summary>
    public static void SetProgress(BattleViewComponent view, float p, bool roundUp)
    {
        if (float.IsNaN(p) || float.IsInfinity(p)) p = 0f;
        p = Math.Clamp(p, 0f, 1f);
        double percent = roundUp ? Math.Ceiling(p * 100.0) : Math.Floor(p * 100.0);
        SetText(view.txtProgress, ((int)percent).ToString(CultureInfo.InvariantCulture));
        if (view.tranProgress != null)
            view.tranProgress.SizeDelta = new Microsoft.Xna.Framework.Vector2(p * BattleHudItems.ProgressWidth, BattleHudItems.ProgressHeight);
    }

    /// <summary>The cube level's progress share; none while the level has nothing to count.</summary>
    public static float CubeProgress()
    {
        int total = GameGlobalData.levelTotalProgress;
        return total > 0 ? GameGlobalData.curlevelProgress / total : 0f;
    }

    /// <summary>
    /// The battle's winnings in unit text with three decimals. Every coin changes it, so it is written into the text's
    /// own buffer, without a new string.
    /// </summary>
    public static void ShowGold(Text? text)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[32];
        text.SetChars(chars.Slice(0, GameUtils.DoubleToUnit3(GameGlobalData.tempGold, chars)));
    }

    /// <summary>The battle's diamonds in unit text, with three decimals or one, written as <see cref="ShowGold"/>.</summary>
    public static void ShowDiamonds(Text? text, bool threeDecimals)
    {
        if (text == null) return;
        Span<char> chars = stackalloc char[32];
        float diamonds = GameGlobalData.tempDiamond;
        int n = threeDecimals ? GameUtils.FloatToUnit3(diamonds, chars) : GameUtils.FloatToUnit(diamonds, chars);
        text.SetChars(chars.Slice(0, n));
    }

    public static string GiftText() => GameGlobalData.tempPlaneGift.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The warning's blinking part fades out and back six times, with the warning sound.</summary>
    public static void BlinkWarning(CanvasGroup? group)
    {
        AudioManager.Instance.PlaySound(ResourcePath.WARNING2);
        if (group == null) return;
        Tween.Kill(group);
        group.Alpha = 1f;
        Tween.To(() => group.Alpha, v => group.Alpha = v, 0f, BlinkSeconds).SetLoops(BlinkLoops, LoopType.Yoyo).SetTarget(group);
    }

    /// <summary>A HUD's pause button pauses only a battle in play that may be paused.</summary>
    public static bool CanPause() => GameGlobalData.GameState == GameState.Gaming && GameGlobalData.isCanPause;

    public static void SetText(Text? text, string? content)
    {
        if (text != null && content != null) text.Content = content;
    }

    /// <summary>A language text; one the language has not filled keeps the layout's own.</summary>
    public static void SetLabel(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }

    /// <summary>The captions of the five pickup timers, in the language's words.</summary>
    public static void SetItemLabels(Text? doubleAtk, Text? doubleGold, Text? magnet, Text? rush, Text? shield)
    {
        SetLabel(doubleAtk, LanguageConfig.item_doubleatk);
        SetLabel(doubleGold, LanguageConfig.item_doublegold);
        SetLabel(magnet, LanguageConfig.item_magnet);
        SetLabel(rush, LanguageConfig.item_rush);
        SetLabel(shield, LanguageConfig.item_shield);
    }

    public static void SetActive(GameObject? go, bool active) => go?.SetActive(active);
}
