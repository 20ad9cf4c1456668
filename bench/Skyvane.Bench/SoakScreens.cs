using System.Reflection;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Bench;

/// <summary>
/// The soak's hand: it taps, with a pointer of its own, the main screen's start of a virus battle, and after a battle
/// the way back to the main screen as a player who takes no video does (the revive's refusal, the result's plain
/// claim, the virus pre-battle screen's home button). While it taps, the loop reads its pointer; the autopilots' pointer is given back after each tap.
/// </summary>
internal sealed class SoakScreens
{
    private readonly GameLoop _loop;
    private readonly Action _step;
    private readonly ScriptedPointer _hand = new();

    /// <param name="step">Steps the game one frame, as the soak does.</param>
    public SoakScreens(GameLoop loop, Action step)
    {
        _loop = loop;
        _step = step;
    }

    private static UIViewManager Views => UIViewManager.Instance;

    /// <summary>The main screen alone, no battle and no screen over it.</summary>
    public static bool AtMainScreen =>
        GameGlobalData.GameState == GameState.Main && Views.GetView<MainView>() is { IsShow: true } && Views.IsOnlyMainView();

    /// <summary>Taps the main screen's start of the virus mode, as a player starts a virus battle; false when it cannot be tapped.</summary>
    public bool TapVirusStart()
    {
        if (Views.GetView<MainView>() is not { IsShow: true } main || Parts<MainViewComponent>(main)?.btn_virusMode is not { } start || !Ready(start)) return false;
        Tap(start);
        return true;
    }

    /// <summary>The wingman's try-out offered at a virus battle's start is on show.</summary>
    public static bool TryOutShown => Views.GetView<VenomTryOutView>() is { IsShow: true };

    /// <summary>
    /// Answers the wingman's try-out as a player who takes no video does: refused with its close button, or, when the
    /// try is free (the close button hidden), taken. False when there is nothing to tap.
    /// </summary>
    public bool AnswerTryOut()
    {
        if (Views.GetView<VenomTryOutView>() is not { IsShow: true } offer || offer.Root == null) return false;
        foreach (var name in new[] { "btn_close", "btn_try_free" })
        {
            foreach (var part in offer.Root.GetComponents<Component>())
            {
                if (part.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public)?.GetValue(part) is not Button button || !Ready(button)) continue;
                Tap(button);
                return true;
            }
        }
        return false;
    }

    /// <summary>Taps the next step towards the main screen if one is on show; gives what it tapped, or null.</summary>
    public string? TapTowardsMain()
    {
        string? tapped = TapOn<ContinueView, ContinueViewComponent>(p => p.btnExit, "revive refused")
            ?? TapOn<ResultView, ResultViewComponent>(p => p.btnReward, "result claimed")
            // A weapon won lies over the level screen: its close first; the weapon screen it opens goes back with
            // its start control.
            ?? TapOn<GetWeaponView, GetWeaponViewComponent>(p => p.btn_close, "weapon won closed")
            ?? TapOn<VenomWeaponView, WeaponViewComponent>(p => p.btn_start, "weapons back")
            ?? TapOn<BattleReadyView, BattleReadyComponent>(p => p.btn_home, "home");
        if (tapped != null) return tapped;
        // Any other screen on the way (the wheel offered after a result, a reward): its close button.
        foreach (var (name, view) in Views.Views)
        {
            if (!view.IsShow || view.Root == null || view is MainView) continue;
            foreach (var part in view.Root.GetComponents<Component>())
            {
                foreach (var field in part.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                {
                    if (!typeof(Button).IsAssignableFrom(field.FieldType) || !field.Name.Contains("close", StringComparison.OrdinalIgnoreCase)) continue;
                    if (field.GetValue(part) is Button close && Ready(close))
                    {
                        Tap(close);
                        return name + " closed";
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The screens on show other than the main screen's own, for a report of a soak that got stuck.</summary>
    public static string OpenScreens()
    {
        var names = new List<string>();
        foreach (var (name, view) in Views.Views)
            if (view.IsShow) names.Add(name);
        return string.Join(", ", names);
    }

    private static T? Parts<T>(UIView view) where T : Component => view.Root?.GetComponent<T>();

    // The control of the screen when the screen is on show and the control can be pressed: tapped, and told.
    private string? TapOn<TView, TParts>(Func<TParts, Button?> control, string what) where TView : UIView where TParts : Component
    {
        if (Views.GetView<TView>() is not { IsShow: true } view || Parts<TParts>(view) is not { } parts || control(parts) is not { } button
            || !Ready(button)) return null;
        Tap(button);
        return what;
    }

    private static bool Ready(Button button) => button.GameObject.ActiveInHierarchy && button.Interactable;

    private void Tap(Component control)
    {
        var world = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        var screen = Views.mainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        var before = _loop.Input.Source;
        _loop.Input.Source = _hand;
        _hand.Press(new Vector2(screen.X, screen.Y));
        _step();
        _hand.Release();
        _step();
        // A tap that starts a battle hands the input to the autopilot within these frames: it stays with it.
        if (ReferenceEquals(_loop.Input.Source, _hand)) _loop.Input.Source = before;
    }
}
