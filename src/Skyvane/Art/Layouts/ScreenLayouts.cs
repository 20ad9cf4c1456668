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
        Row<MainView>(resources, MainView.LayoutPath, PlaceholderStyle.BottomBar);
        Row<ShopView>(resources, ShopView.LayoutPath, PlaceholderStyle.Popup);
        Row<OfflineView>(resources, OfflineView.LayoutPath, PlaceholderStyle.Popup);
        Row<NewPlaneView>(resources, NewPlaneView.LayoutPath, PlaceholderStyle.Popup);
        Badge<SkeletalAnimView>(resources, SkeletalAnimView.LayoutPath, LayoutKit.Center, new Vector2(0f, 200f));
        TipLayout.Register(resources);
        Row<SpeedUpView>(resources, SpeedUpView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, SupplyCrateView.LayoutPath, SupplyCrateLayout.Build);
        Row<BackgroundView>(resources, BackgroundView.LayoutPath, PlaceholderStyle.Backdrop);
        Row<ContinueView>(resources, ContinueView.LayoutPath, PlaceholderStyle.Popup);
        Row<ResultView>(resources, ResultView.LayoutPath, PlaceholderStyle.Popup);
        Row<GoldExchangeView>(resources, GoldExchangeView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, AirdropView.LayoutPath, AirdropLayout.BuildView);
        Layout(resources, AirdropObj.LayoutPath, AirdropLayout.BuildCrate);
        Row<BattleView>(resources, BattleView.LayoutPath, PlaceholderStyle.TopBar);
        Row<SelectView>(resources, SelectView.LayoutPath, PlaceholderStyle.Popup);
        Row<BattleGoldView>(resources, BattleGoldView.LayoutPath, PlaceholderStyle.TopBar);
        Row<PlaneUpView>(resources, PlaneUpView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, NewPlayerGuideView.LayoutPath, GuideLayout.BuildGuide);
        Row<PauseView>(resources, PauseView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, SignInView.LayoutPath, SignInLayout.Build);
        Layout(resources, SettingView.LayoutPath, SettingLayout.Build);
        Layout(resources, LuckDrawView.LayoutPath, LuckDrawLayout.Build);
        Row<VipView>(resources, VipView.LayoutPath, PlaceholderStyle.Popup);
        Row<SceneView>(resources, SceneView.LayoutPath, PlaceholderStyle.Popup);
        Row<RewardTipView>(resources, RewardTipView.LayoutPath, PlaceholderStyle.Popup);
        Row<BattleEndlessView>(resources, BattleEndlessView.LayoutPath, PlaceholderStyle.TopBar);
        Layout(resources, GradeView.LayoutPath, GradeLayout.Build);
        Row<AutoMergeView>(resources, AutoMergeView.LayoutPath, PlaceholderStyle.Popup);
        Row<VenomBattleView>(resources, VenomBattleView.LayoutPath, PlaceholderStyle.TopBar);
        Row<VenomWeaponView>(resources, VenomWeaponView.LayoutPath, PlaceholderStyle.Popup);
        Row<VenomTryOutView>(resources, VenomTryOutView.LayoutPath, PlaceholderStyle.Popup);
        Row<GetWeaponView>(resources, GetWeaponView.LayoutPath, PlaceholderStyle.Popup);
        Layout(resources, GuidelineView.LayoutPath, GuideLayout.BuildHint);
        Layout(resources, DailyTaskView.LayoutPath, DailyTaskLayout.Build);
        Badge<WaitGuideView>(resources, WaitGuideView.LayoutPath, LayoutKit.Center, new Vector2(0f, -200f));
        Row<VirusMapView>(resources, VirusMapView.LayoutPath, PlaceholderStyle.Popup);
        Row<MapRewardView>(resources, MapRewardView.LayoutPath, PlaceholderStyle.Popup);
        Row<BattleReadyView>(resources, BattleReadyView.LayoutPath, PlaceholderStyle.BottomBar);
        Layout(resources, TestView.LayoutPath, TestLayout.Build);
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
