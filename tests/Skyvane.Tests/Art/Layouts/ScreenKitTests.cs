/*
 * Builds single kit controls on a bare canvas and checks their looks and their reaction to a
 * pointer. The constructor sets up a loop, a scripted pointer, a main camera and a canvas, and
 * Dispose releases the loop. Interaction tests place the pointer through ScreenOf and then step
 * the loop, because input and polled state take effect only on a step. Tests of fixed properties,
 * such as anchors, colours or icon pixels, read the control straight after it is made.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Art.Layouts;

/// <summary>The screen kit's parts behave as every screen expects: press and disabled looks, prices, video buttons.</summary>
public sealed class ScreenKitTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Seed = 1 });
    private readonly ScriptedPointer _pointer = new();
    private readonly GameObject _canvas;

    public ScreenKitTests()
    {
        // The scripted pointer must be the input source before the first step, or the presses made
        // by the tests would not reach the loop.
        _loop.Input.Source = _pointer;
        // The tag is what lets Camera.Main find this camera, and ScreenOf depends on that. It
        // stands at z = -10, away from the z = 0 plane that ScreenOf projects from.
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        _canvas = new GameObject("Canvas", rect: true);
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _loop.Release();

    /// <summary>
    /// Takes the centre of the control's world rectangle and projects it through the main camera,
    /// so a press lands in the middle of the control wherever the layout put it.
    /// </summary>
    private Vector2 ScreenOf(Component control)
    {
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(centre, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Presses and releases over the button with one step after each, so the loop sees two separate
    /// pointer states. The listener stays attached, but each call counts in its own local variable,
    /// so a second call on the same button still returns only its own clicks.
    /// </summary>
    private int Taps(KitButton button)
    {
        int clicks = 0;
        button.button.OnClick.AddListener(() => clicks++);
        _pointer.Press(ScreenOf(button));
        _loop.Step(1f / 60f);
        _pointer.Release();
        _loop.Step(1f / 60f);
        return clicks;
    }

    [Fact]
    public void AKitButton_ShrinksAndDarkensWhileHeld_AndComesBackOnRelease()
    {
        var button = LayoutKit.PrimaryButton(_canvas.Transform, "btn", "Claim");
        _pointer.Press(ScreenOf(button));
        _loop.Step(1f / 60f);

        Assert.Equal(UiMetrics.PressedScale, button.Transform.LocalScale.X, 4);
        Assert.Equal(KitButton.PressedTint, button.button.TargetGraphic!.Tint);
        _pointer.Release();
        _loop.Step(1f / 60f);
        Assert.Equal(1f, button.Transform.LocalScale.X);
    }

    [Fact]
    public void ADisabledKitButton_IsGreyAndTakesNoTaps()
    {
        var button = LayoutKit.SecondaryButton(_canvas.Transform, "btn", "Later");
        button.Interactable = false;

        // The tap attempt comes first, so the checks below also show that a press left the
        // disabled button at full scale.
        Assert.Equal(0, Taps(button));
        Assert.True(button.button.TargetGraphic!.Grey);
        Assert.True(button.txtLabel!.Grey);
        Assert.Equal(1f, button.Transform.LocalScale.X);

        // Enabling must undo the grey look and let taps through again on the same button.
        button.Interactable = true;
        Assert.False(button.txtLabel.Grey);
        Assert.Equal(1, Taps(button));
    }

    [Theory]
    [InlineData(1000.0, 1000.0, true)]
    [InlineData(2500.0, 1000.0, false)]
    [InlineData(0.0, 0.0, true)]
    public void APrice_IsWhiteWhenAffordable_AndRedWhenNot(double price, double owned, bool affordable)
    {
        var button = LayoutKit.PriceButton(_canvas.Transform, "btn", KitCurrency.Diamond, "0");
        button.SetPrice(price, owned);

        // Owning exactly the price counts as affordable: 1000 against 1000 is white, while 2500
        // against 1000 is red. A price of zero with nothing owned is white too.
        Assert.Equal(affordable ? Color.White : new Color(1f, 0.33333334f, 0.33333334f), button.txtLabel!.Color);
        Assert.Equal(GameUtils.DoubleToUnit3(price), button.txtLabel.Content);
        Assert.Same(IconArt.Get(KitIcon.Diamond), button.imgIcon!.Sprite);
    }

    [Fact]
    public void AVideoButton_IsTappableOnlyWhileAVideoIsLoaded_AndShowsLoadingDotsMeanwhile()
    {
        bool loaded = false;
        var video = LayoutKit.VideoButton(_canvas.Transform, "btn_video", "Free");
        // The lambda captures the variable itself, so setting loaded to true later changes the
        // answer without assigning IsLoaded again.
        video.IsLoaded = () => loaded;
        _loop.StepFrames(30);

        Assert.False(video.button.Interactable);
        Assert.Equal(0, Taps(video));
        Assert.True(video.txtLoading!.Enabled);
        Assert.Contains(".", video.txtLoading.Content);
        Assert.False(video.txtLabel!.Enabled);

        loaded = true;
        // One step is needed for the button to ask IsLoaded again and swap the dots for a tappable
        // look.
        _loop.Step(1f / 60f);
        Assert.True(video.button.Interactable);
        Assert.False(video.txtLoading.Enabled);
        Assert.Equal(1, Taps(video));
    }

    [Fact]
    public void TheRedDot_StartsHidden_AtTheButtonsTopRightCorner()
    {
        var button = LayoutKit.PrimaryButton(_canvas.Transform, "btn", "Go");
        var dot = LayoutKit.RedDot(button.Transform);

        Assert.False(dot.GameObject.ActiveSelf);
        // An anchor of (1, 1) is the parent's top right corner in a layout whose y axis points up.
        Assert.Equal(new Vector2(1f, 1f), dot.RectTransform.AnchorMin);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void TheProgressBar_FillsItsShare_KeptWithin0And1(float share, float shown)
    {
        var bar = LayoutKit.ProgressBar(_canvas.Transform, "bar", 500f);
        bar.SetValue(share, "x");

        Assert.Equal(shown, bar.Value);
        // The fill is sized by its right anchor, so the anchor must equal the clamped share: -0.5
        // gives 0, 0.25 stays and 3 gives 1.
        Assert.Equal(shown, bar.imgFill.RectTransform.AnchorMax.X);
        Assert.Equal("x", bar.txtValue!.Content);
    }

    [Fact]
    public void EveryIcon_IsDrawn_WithAnOutline()
    {
        foreach (KitIcon icon in Enum.GetValues(typeof(KitIcon)))
        {
            var pixels = IconArt.Get(icon).Texture.Pixels;
            // Alpha above 200 counts as opaque, which leaves soft edges out. More than a tenth of
            // the pixels must pass, so a picture of 4096 pixels needs at least 410.
            int opaque = pixels.Count(p => p.A > 200);
            Assert.True(opaque > pixels.Length / 10, icon + " is nearly empty");
            Assert.Contains(pixels, p => p.A > 200 && p.R == Palette.IconOutline.R && p.B == Palette.IconOutline.B);
        }
    }

    [Fact]
    public void ThePopupFrame_HasItsRibbonTitle_CloseControl_AndABodyUnderTheRibbon()
    {
        var root = LayoutKit.Fill(_canvas.Transform, "root");
        var popup = LayoutKit.PopupFrame(root, "Shop", new Vector2(920f, 1000f));

        Assert.Equal("Shop", popup.Title.Content);
        Assert.Equal("btn_close", popup.Close.GameObject.Name);
        Assert.NotNull(root.Transform.Find("img_bg_1"));
        // The body must give up more than half a ribbon's height from the 1000 asked for, which
        // shows that room was kept for the title.
        Assert.True(popup.Body.Rect.Height < 1000f - UiMetrics.RibbonHeight * 0.5f);
        Assert.True(popup.Title.FontSize >= UiMetrics.TitleText);
    }
}
