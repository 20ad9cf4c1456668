using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The top banner: a gold counter (coin, amount, "+") with the gold per second under it on the left, and a diamond
/// counter (diamond, amount, "+") on the right. All of the banner's layout is here.
/// </summary>
public static class TopBannerLayout
{
    public const float CounterHeight = 112f;
    public const float GoldWidth = 560f;
    public const float DiamondWidth = 380f;
    public const float PlusSize = 84f;
    public const float CoinSize = 104f;
    public const float NumberText = 52f;

    public static void Register(ResourceRegistry resources) =>
        resources.Register(TopBannerView.LayoutPath, new Template("ui_topbannerview", Build, rect: true));

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var c = root.AddComponent<TopBannerViewComponent>();
        float top = -UiMetrics.Margin;

        Counter(root.Transform, "gold", GoldWidth, new Vector2(UiMetrics.Margin, top), LayoutKit.TopLeft, UiSprites.Coin,
            Palette.Gold, out c.tranGold, out c.txtGold, out c.btnAddGold);
        // Gold per second, under the gold counter, lined up with its amount.
        c.txtSecoundGold = LayoutKit.Label(root.Transform, "txt_second_gold", "", UiMetrics.BodyText, new Vector2(GoldWidth, 56f),
            new Vector2(UiMetrics.Margin + CoinSize, top - CounterHeight - 6f), Palette.Text, TextAnchor.MiddleLeft, LayoutKit.TopLeft);

        Counter(root.Transform, "diamond", DiamondWidth, new Vector2(-UiMetrics.Margin, top), LayoutKit.TopRight, UiSprites.DiamondIcon,
            Palette.Diamond, out c.tranDiamond, out c.txtDiamond, out c.btnAddDiamond);
    }

    // A dark pill holding an icon (the landing point), an amount and a round "+" button at its right end.
    private static Image Counter(Transform parent, string name, float width, Vector2 position, Vector2 anchor, Sprite icon,
        Color numberColor, out Transform? iconTran, out Text? amount, out Button? plus)
    {
        var pill = LayoutKit.Panel(parent, "panel_" + name, new Vector2(width, CounterHeight), position, anchor, inner: true);
        var pillTran = pill.Transform;
        var img = LayoutKit.Icon(pillTran, "img_" + name, icon, CoinSize, new Vector2(CoinSize * 0.5f - 14f, 0f), new Vector2(0f, 0.5f));
        img.RectTransform.Pivot = LayoutKit.Center;
        iconTran = img.Transform;
        float textLeft = CoinSize - 4f, textWidth = width - textLeft - PlusSize - 28f;
        amount = LayoutKit.Label(pillTran, "txt_" + name, "0", NumberText, new Vector2(textWidth, CounterHeight - 12f),
            new Vector2(textLeft + textWidth * 0.5f, 2f), numberColor, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f));
        amount.RectTransform.Pivot = LayoutKit.Center;
        plus = LayoutKit.Button(pillTran, "btn_add_" + name, "+", Palette.ButtonGreen, new Vector2(PlusSize, PlusSize),
            new Vector2(-PlusSize * 0.5f - 14f, 0f), new Vector2(1f, 0.5f), fontSize: 60f);
        plus.GameObject.RectTransform!.Pivot = LayoutKit.Center;
        return pill;
    }
}
