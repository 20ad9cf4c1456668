namespace Skyvane.Art.Layouts;

/// <summary>A button with a price (a currency icon and a number): the number is white when affordable, red when not.</summary>
public sealed class PriceButton : KitButton
{
    /// <summary>Shows the price text in the colour that says whether the player can pay it.</summary>
    public void SetPrice(string price, bool affordable)
    {
        if (txtLabel == null) return;
        txtLabel.Content = price;
        txtLabel.Color = affordable ? Palette.Affordable : Palette.Unaffordable;
        LayoutIconAndLabel();
    }

    /// <summary>The price in unit text ("1.23K"), affordable when the player holds at least as much.</summary>
    public void SetPrice(double price, double owned) => SetPrice(GameUtils.DoubleToUnit3(price), owned >= price);
}
