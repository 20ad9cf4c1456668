/*
 * Fills the virus map and keeps its rows current. OnRegister builds a row per kind with its figure
 * and button, but leaves progress blank until INIT refreshes them all; REFRESH then updates the
 * single kind in its body. The numbers come from VirusMapTier, which reads the saved state, and
 * the row draws them. Clicking a row opens MapRewardView for that kind.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The virus map: one row per virus kind with its figure, name and progress to its next diamond reward.</summary>
public sealed class VirusMapViewMediator : Mediator
{
    public const string INIT = "MAP_VIEW_INIT";
    public const string REFRESH = "MAP_VIEW_REFRESH";
    public const string FigureRoot = "UI/VirusMapView/";
    public const int KindCount = 11;

    /// <summary>
    /// The index is the virus kind. There are twelve names for eleven rows, so the last is reached
    /// only through FigureName(11).
    /// </summary>
    private static readonly string[] FigureNames =
    {
        ResourcePath.ui_Venom0, ResourcePath.ui_VenomHealer, ResourcePath.ui_VenomSlower, ResourcePath.ui_VenomSpawner,
        ResourcePath.ui_VenomTracker, ResourcePath.ui_VenomRegenerationer, ResourcePath.ui_VenomSplasher,
        ResourcePath.ui_VenomSprinter, ResourcePath.ui_VenomBlaster, ResourcePath.ui_VenomObstacle, ResourcePath.ui_VenomTeamer,
        ResourcePath.ui_VenomCopy,
    };

    private static readonly string[] Interests = { INIT, REFRESH };

    private readonly VirusMapViewComponent? _view;

    /// <summary>
    /// Refresh uses the kind as an index here, so rows have to stay in kind order.
    /// </summary>
    public readonly List<VirusMapItem> items = new();

    public VirusMapViewMediator(VirusMapViewComponent? viewComponent)
        : base(nameof(VirusMapViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    /// <summary>The figure of a kind; any number the map does not know shows the plain virus.</summary>
    public static string FigureName(int kind) => kind >= 0 && kind < FigureNames.Length ? FigureNames[kind] : ResourcePath.ui_Venom0;

    public override void OnRegister()
    {
        if (_view == null) return;
        Set(_view.txt_title, LanguageConfig.MapTitle);
        Set(_view.txt_introduce, LanguageConfig.MapIntroduce);
        _view.btn_close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        if (_view.virus_parent == null) return;
        var template = ResourceLoader.Load<Template>(ResourcePath.virusItem);
        if (template == null) return;
        for (int kind = 0; kind < KindCount; kind++)
        {
            var item = GameObject.Instantiate(template, _view.virus_parent).GetComponent<VirusMapItem>();
            if (item == null) continue;
            item.Transform.LocalScale = Vector3.One;
            item.ID = kind;
            if (item.txt_venomName != null && LanguageConfig.MapNams is { } names && kind < names.Length) item.txt_venomName.Content = names[kind];
            var figure = ResourceLoader.Load<Template>(FigureRoot + FigureName(kind));
            if (figure != null && item.parent != null)
            {
                var go = GameObject.Instantiate(figure, item.parent);
                go.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
                go.Transform.LocalPosition = Vector3.Zero;
            }
            // A for loop shares one variable among its lambdas; without this copy every button
            // would open kind 11, the value after the loop ends.
            int shown = kind;
            item.btn_showdetails?.AddListenerWithSound(() => ShowDetails(shown), ResourcePath.BUTTON);
            // Runs after the figure is attached, because it collects the images under the holder
            // that Refresh later tints.
            item.GatherRenderers();
            items.Add(item);
        }
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                UIViewManager.Instance.SetSpriteMarkActive(true);
                foreach (var item in items) Refresh(item.ID);
                break;
            case REFRESH:
                // A body that is not an int is ignored, and Refresh drops a kind that has no row.
                if (notification.Body is int kind) Refresh(kind);
                break;
        }
    }

    private void Refresh(int kind)
    {
        if (kind < 0 || kind >= items.Count) return;
        items[kind].Refresh(VirusMapTier.Of(kind), VirusMapTier.Killed(kind));
    }

    private static void ShowDetails(int kind) => UIViewManager.Instance.ShowView<MapRewardView>(MapRewardViewMediator.INIT, kind);

    private static void Close()
    {
        // Clears the mark that INIT switched on.
        UIViewManager.Instance.SetSpriteMarkActive(false);
        UIViewManager.Instance.HideView<VirusMapView>();
    }

    /// <summary>
    /// Missing or empty language text leaves the layout's own wording in place.
    /// </summary>
    private static void Set(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
