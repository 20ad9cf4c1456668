namespace Skyvane.Screens.Battle;

/// <summary>The virus level row of the pre-battle screen: previous (shown unless at the start), current or the boss mark, next.</summary>
public readonly record struct LevelRowTexts(string Previous, bool ShowPrevious, string Current, bool Boss, string Next);
