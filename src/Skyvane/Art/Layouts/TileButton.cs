using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// A square button with a picture above its caption, for screen bars and pickers: the engine <see cref="Button"/>,
/// its <see cref="Icon"/> and its <see cref="Caption"/>.
/// </summary>
public sealed class TileButton
{
    public TileButton(KitButton kit, Image icon, Text caption)
    {
        Kit = kit;
        Icon = icon;
        Caption = caption;
    }

    public KitButton Kit { get; }

    public Button Button => Kit.button;

    public Image Icon { get; }

    public Text Caption { get; }

    /// <summary>Makes one: the colour's rounded face, the picture in its upper part and the caption under it.</summary>
    public static TileButton Make(Transform parent, string name, string caption, Color color, Vector2 size, Vector2 position,
        Vector2 anchor, float iconSize)
    {
        var button = LayoutKit.Button(parent, name, "", color, size, position, anchor);
        var kit = button.GameObject.GetComponent<KitButton>()!;
        var icon = LayoutKit.Icon(kit.Transform, "img_icon", (Engine.Render.Sprite?)null, iconSize, new Vector2(0f, -18f), LayoutKit.Top);
        icon.PreserveAspect = true;
        var label = LayoutKit.ShadowLabel(kit.Transform, "txt_caption", caption, UiMetrics.SmallText, new Vector2(size.X - 16f, 56f),
            new Vector2(0f, 14f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        if (kit.txtLabel != null) kit.txtLabel.Enabled = false;
        return new TileButton(kit, icon, label);
    }
}
