using Skyvane.Art.Layouts;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The video state of the board's popups: tappable only with a loaded video, the caption, or loading dots.</summary>
public static class PopupVideo
{
    /// <summary>Refreshes the button for the placement; true when a video is loaded.</summary>
    public static bool Refresh(VideoButton? button, string placement, string? loadedText)
    {
        bool loaded = Mossgrove.AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, placement);
        if (button == null) return loaded;
        string text = (loaded ? loadedText : LanguageConfig.common_loading) ?? "";
        if (button.txtLabel != null) button.txtLabel.Content = text;
        button.caption = text;
        button.SetLoaded(loaded);
        button.LayoutIconAndLabel();
        return loaded;
    }

    /// <summary>The white or reddish price colour.</summary>
    public static Microsoft.Xna.Framework.Color PriceColor(double cost, double owned) =>
        cost <= owned ? Skyvane.Art.Palette.Affordable : Skyvane.Art.Palette.Unaffordable;
}
