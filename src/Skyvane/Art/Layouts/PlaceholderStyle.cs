namespace Skyvane.Art.Layouts;

/// <summary>How a screen that has no layout of its own yet stands on the screen.</summary>
public enum PlaceholderStyle
{
    /// <summary>A dimmed popup with a centred panel.</summary>
    Popup,

    /// <summary>A bar across the top, leaving the field below it free (banners, battle HUDs).</summary>
    TopBar,

    /// <summary>A panel along the bottom, leaving the board above it free.</summary>
    BottomBar,

    /// <summary>A full-screen sky behind everything, with a small caption.</summary>
    Backdrop,

    /// <summary>A small panel with no dimming (tips, hints, floating objects).</summary>
    Badge,
}
