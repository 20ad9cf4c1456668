using Microsoft.Xna.Framework;

namespace Skyvane.Art;

/// <summary>The game's colours; every generator and layout takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color SkyDeep = new(14, 22, 44);
    public static readonly Color SkyMid = new(28, 52, 96);
    public static readonly Color SkyLight = new(86, 156, 230);
    public static readonly Color Panel = new(30, 42, 78);
    public static readonly Color PanelEdge = new(92, 128, 196);
    public static readonly Color PanelInner = new(44, 60, 106);
    /// <summary>Rows and wells set into a panel.</summary>
    public static readonly Color PanelWell = new(22, 32, 62);
    public static readonly Color Dim = new(0, 0, 0, 170);
    public static readonly Color Text = new(244, 246, 252);
    public static readonly Color TextMuted = new(170, 184, 214);
    /// <summary>Dark text on light art (gold ribbons, light buttons).</summary>
    public static readonly Color TextDark = new(60, 34, 8);
    /// <summary>The shadow under text that sits on art.</summary>
    public static readonly Color TextShadow = new(0, 0, 0, 150);
    public static readonly Color Gold = new(255, 200, 60);
    public static readonly Color GoldLight = new(255, 232, 130);
    public static readonly Color GoldDark = new(196, 130, 20);
    public static readonly Color GoldDeep = new(214, 150, 30);
    public static readonly Color Diamond = new(110, 220, 255);
    public static readonly Color DiamondDark = new(40, 120, 210);
    public static readonly Color ButtonBlue = new(64, 150, 255);
    public static readonly Color ButtonGreen = new(70, 196, 96);
    public static readonly Color ButtonOrange = new(255, 150, 40);
    public static readonly Color ButtonRed = new(228, 72, 72);
    public static readonly Color ButtonGrey = new(110, 118, 136);
    /// <summary>Rewarded-video buttons.</summary>
    public static readonly Color ButtonPurple = new(150, 84, 230);
    /// <summary>A light note on a dark panel, for texts that colour words black.</summary>
    public static readonly Color Note = new(250, 238, 206);
    public static readonly Color NoteText = new(70, 52, 30);

    public static readonly Color Danger = new(255, 84, 84);
    /// <summary>The title ribbon across the top of a popup.</summary>
    public static readonly Color Ribbon = new(255, 170, 40);
    public static readonly Color GiftRed = new(214, 58, 74);
    public static readonly Color GiftRedLight = new(240, 92, 104);
    /// <summary>The outline around every icon.</summary>
    public static readonly Color IconOutline = new(18, 22, 40);
    /// <summary>The red dot of a feature with something to claim.</summary>
    public static readonly Color RedDot = new(255, 52, 52);
    /// <summary>Switch and progress tracks.</summary>
    public static readonly Color Track = new(16, 24, 48);

    /// <summary>Price text tint when the player can afford it.</summary>
    public static readonly Color Affordable = Color.White;

    /// <summary>Price text tint when the player cannot afford it.</summary>
    public static readonly Color Unaffordable = new(1f, 0.33333334f, 0.33333334f);
}
