using Microsoft.Xna.Framework;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The layout of every screen, registered under the screen's layout path. A screen whose own layout is not made
/// yet gets a placeholder naming it, with a close control that hides it; its own builder takes the row over.
/// </summary>
public static class ScreenLayouts
{
    public static void Register(ResourceRegistry resources)
    {
        TopBannerLayout.Register(resources);
        Layout(resources, MainView.LayoutPath, MainLayout.Build);
        Layout(resources, ShopView.LayoutPath, ShopLayout.Build);
        Layout(resources, OfflineView.LayoutPath, OfflineLayout.Build);
        Layout(resources, NewPlaneView.LayoutPath, NewPlaneLayout.Build);
        Layout(resources, SkeletalAnimView.LayoutPath, SkeletalAnimLayout.Build);
        ShopLayout.Register(resources);
        TipLayout.Register(resources);
        Layout(resources, SpeedUpView.LayoutPath, SpeedUpLayout.Build);
        Row<SupplyCrateView>(resources, SupplyCrateView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, BackgroundView.LayoutPath, BackgroundLayout.Build);
        Layout(resources, ContinueView.LayoutPath, ContinueLayout.Build);
        Layout(resources, ResultView.LayoutPath, ResultLayout.Build);
        Layout(resources, GoldExchangeView.LayoutPath, GoldExchangeLayout.Build);
        Row<AirdropView>(resources, AirdropView.LayoutPath, PlaceholderStyle.Popup);
        Badge<AirdropObj>(resources, AirdropObj.LayoutPath, LayoutKit.TopRight, new Vector2(-UiMetrics.Margin, -420f));
        Layout(resources, BattleView.LayoutPath, BattleViewLayout.Build);
        Layout(resources, SelectView.LayoutPath, SelectLayout.Build);
        Layout(resources, BattleGoldView.LayoutPath, BattleGoldLayout.Build);
        Layout(resources, PlaneUpView.LayoutPath, PlaneUpLayout.Build);
        Badge<NewPlayerGuideView>(resources, NewPlayerGuideView.LayoutPath, LayoutKit.Bottom, new Vector2(0f, 600f));
        Layout(resources, PauseView.LayoutPath, PauseLayout.Build);
        Row<SignInView>(resources, SignInView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, SettingView.LayoutPath, SettingLayout.Build);
        Row<LuckDrawView>(resources, LuckDrawView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, VipView.LayoutPath, VipLayout.Build);
        Layout(resources, SceneView.LayoutPath, SceneLayout.Build);
        Layout(resources, RewardTipView.LayoutPath, RewardTipLayout.Build);
        Layout(resources, BattleEndlessView.LayoutPath, BattleEndlessLayout.Build);
        SceneLayout.Register(resources);
        Row<GradeView>(resources, GradeView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, AutoMergeView.LayoutPath, AutoMergeLayout.Build);
        Layout(resources, VenomBattleView.LayoutPath, VenomBattleLayout.Build);
        Layout(resources, VenomWeaponView.LayoutPath, WeaponLayout.Build);
        Layout(resources, VenomTryOutView.LayoutPath, TryOutLayout.Build);
        Layout(resources, GetWeaponView.LayoutPath, GetWeaponLayout.Build);
        Badge<GuidelineView>(resources, GuidelineView.LayoutPath, LayoutKit.Bottom, new Vector2(0f, 420f));
        Row<DailyTaskView>(resources, DailyTaskView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, WaitGuideView.LayoutPath, WaitGuideLayout.Build);
        Layout(resources, VirusMapView.LayoutPath, VirusMapLayout.Build);
        Layout(resources, MapRewardView.LayoutPath, VirusMapLayout.BuildReward);
        Layout(resources, BattleReadyView.LayoutPath, BattleReadyLayout.Build);
        Layout(resources, TestView.LayoutPath, TestLayout.Build);
        BackgroundLayout.RegisterSkies(resources);
        BattleHudParts.RegisterArt(resources);
        VenomBattleLayout.RegisterItemIcon(resources);
    }

    // A screen's own layout; the root is named after the last part of the path, as for the placeholders.
    private static void Layout(ResourceRegistry resources, string path, Action<GameObject> build) =>
        resources.Register(path, new Template(LastPart(path), build, rect: true));

    private static void Row<T>(ResourceRegistry resources, string path, PlaceholderStyle style) where T : UIView =>
        Placeholder<T>(resources, path, style, default, default);

    private static void Badge<T>(ResourceRegistry resources, string path, Vector2 anchor, Vector2 position) where T : UIView =>
        Placeholder<T>(resources, path, PlaceholderStyle.Badge, anchor, position);

    // The root is named after the last part of the path, as the always-present screens are recognised by it.
    private static void Placeholder<T>(ResourceRegistry resources, string path, PlaceholderStyle style, Vector2 anchor,
        Vector2 position) where T : UIView
    {
        string title = typeof(T).Name;
        resources.Register(path, new Template(LastPart(path), root =>
            PlaceholderLayout.Build(root, title, path, style, static () => UIViewManager.Instance.HideView<T>(), anchor, position),
            rect: true));
    }

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
