/*
 * Fills the resource registry with a template for each screen listed here, so that a screen can be
 * created from its layout path. Register is the single entry point. It passes most builders to the
 * Layout helper, which wraps them in a Template named by LastPart, and calls the Register or
 * similar method of those layouts that add further resources of their own. Builders are handed
 * over as delegates and are not run during registration.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The layout of every screen, each built from the screen kit by its own builder and registered under the screen's
/// layout path.
/// </summary>
public static class ScreenLayouts
{
    /// <summary>
    /// To add a screen, pair its view's LayoutPath with its Build method here. The two are matched
    /// only by this list, and since the builders share one signature, the compiler will not notice
    /// a path paired with the wrong one.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        TopBannerLayout.Register(resources);
        Layout(resources, MainView.LayoutPath, MainLayout.Build);
        Layout(resources, ShopView.LayoutPath, ShopLayout.Build);
        Layout(resources, OfflineView.LayoutPath, OfflineLayout.Build);
        Layout(resources, NewPlaneView.LayoutPath, NewPlaneLayout.Build);
        Layout(resources, SkeletalAnimView.LayoutPath, SkeletalAnimLayout.Build);
        // Separate from the Build line for the same shop above: this call lets ShopLayout add its
        // own entries to the registry.
        ShopLayout.Register(resources);
        TipLayout.Register(resources);
        Layout(resources, SpeedUpView.LayoutPath, SpeedUpLayout.Build);
        Layout(resources, SupplyCrateView.LayoutPath, SupplyCrateLayout.Build);
        Layout(resources, BackgroundView.LayoutPath, BackgroundLayout.Build);
        Layout(resources, ContinueView.LayoutPath, ContinueLayout.Build);
        Layout(resources, ResultView.LayoutPath, ResultLayout.Build);
        Layout(resources, GoldExchangeView.LayoutPath, GoldExchangeLayout.Build);
        Layout(resources, AirdropView.LayoutPath, AirdropLayout.BuildView);
        // One layout class can serve two paths, here the airdrop's view and its crate, each with
        // its own builder method.
        Layout(resources, AirdropObj.LayoutPath, AirdropLayout.BuildCrate);
        Layout(resources, BattleView.LayoutPath, BattleViewLayout.Build);
        Layout(resources, SelectView.LayoutPath, SelectLayout.Build);
        Layout(resources, BattleGoldView.LayoutPath, BattleGoldLayout.Build);
        Layout(resources, PlaneUpView.LayoutPath, PlaneUpLayout.Build);
        Layout(resources, NewPlayerGuideView.LayoutPath, GuideLayout.BuildGuide);
        Layout(resources, PauseView.LayoutPath, PauseLayout.Build);
        Layout(resources, SignInView.LayoutPath, SignInLayout.Build);
        Layout(resources, SettingView.LayoutPath, SettingLayout.Build);
        Layout(resources, LuckDrawView.LayoutPath, LuckDrawLayout.Build);
        Layout(resources, VipView.LayoutPath, VipLayout.Build);
        Layout(resources, SceneView.LayoutPath, SceneLayout.Build);
        Layout(resources, RewardTipView.LayoutPath, RewardTipLayout.Build);
        Layout(resources, BattleEndlessView.LayoutPath, BattleEndlessLayout.Build);
        // Adds the tile template that the scene shop's grid uses; the popup itself is registered
        // above, and both are needed.
        SceneLayout.Register(resources);
        Layout(resources, GradeView.LayoutPath, GradeLayout.Build);
        Layout(resources, AutoMergeView.LayoutPath, AutoMergeLayout.Build);
        Layout(resources, VenomBattleView.LayoutPath, VenomBattleLayout.Build);
        Layout(resources, VenomWeaponView.LayoutPath, WeaponLayout.Build);
        Layout(resources, VenomTryOutView.LayoutPath, TryOutLayout.Build);
        Layout(resources, GetWeaponView.LayoutPath, GetWeaponLayout.Build);
        Layout(resources, GuidelineView.LayoutPath, GuideLayout.BuildHint);
        Layout(resources, DailyTaskView.LayoutPath, DailyTaskLayout.Build);
        // This is the template of a task item and not a screen, so its key comes from ResourcePath
        // instead of a view.
        Layout(resources, ResourcePath.UI_TASK_ITEM, DailyTaskLayout.BuildItem);
        Layout(resources, WaitGuideView.LayoutPath, WaitGuideLayout.Build);
        Layout(resources, VirusMapView.LayoutPath, VirusMapLayout.Build);
        Layout(resources, MapRewardView.LayoutPath, VirusMapLayout.BuildReward);
        Layout(resources, BattleReadyView.LayoutPath, BattleReadyLayout.Build);
        Layout(resources, TestView.LayoutPath, TestLayout.Build);
        BackgroundLayout.RegisterSkies(resources);
        BattleHudParts.RegisterArt(resources);
        VenomBattleLayout.RegisterItemIcon(resources);
    }

    // A screen's own layout; the root is named after the last part of the path, as the always-present screens are recognised by it.
    private static void Layout(ResourceRegistry resources, string path, Action<GameObject> build) =>
        resources.Register(path, new Template(LastPart(path), build, rect: true));

    /// <summary>
    /// Takes what follows the last slash, so "a/b/c" gives "c". With no slash, LastIndexOf returns
    /// -1, the slice starts at 0 and the whole path is kept; a path ending in a slash gives an
    /// empty name.
    /// </summary>
    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
