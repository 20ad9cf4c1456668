/*
 * Drives buttons, toggles and sliders with a simulated pointer and checks their value, look and
 * notifications. Pointer changes only take effect when the fixture steps, so a test moves the
 * pointer, steps, and then reads the tint or value for that moment. MakeButton and MakeSlider
 * build the common trees, and their sizes are what the screen positions in the tests are worked
 * out from.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class ControlTests
{
    /// <summary>
    /// Builds a button covering x -100 to 100 and y -50 to 50 around the screen centre. Each click
    /// appends one entry, so the length of the list is the number of clicks.
    /// </summary>
    private static (Button Button, Image Image, List<int> Clicks) MakeButton(UiFixture ui)
    {
        var canvas = ui.RootCanvas("Canvas");
        var image = UiFixture.Add<Image>(canvas, "btn", Vector2.Zero, new Vector2(200f, 100f));
        var button = image.GameObject.AddComponent<Button>();
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(clicks.Count));
        return (button, image, clicks);
    }

    [Fact]
    public void Button_ShowsPressedWhileHeldOverIt_AndHighlightedOtherwise()
    {
        using var ui = new UiFixture();
        var (button, image, clicks) = MakeButton(ui);

        ui.Pointer.Press(UiFixture.Screen(0f, 0f));
        ui.Step();
        var held = image.Tint;
        // 300 up is far outside the button's half height of 50 while the pointer is still down, so
        // the pressed look must go and the later release must not click.
        ui.Pointer.MoveTo(UiFixture.Screen(0f, 300f));
        ui.Step();
        var slidOff = image.Tint;
        ui.Pointer.Release();
        ui.Step();

        Assert.Equal(button.PressedColor, held);
        Assert.Equal(button.NormalColor, slidOff);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Button_AddedBeforeItsImage_StillTintsIt()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var go = UiFixture.Element(canvas, "btn", Vector2.Zero, new Vector2(200f, 100f));
        var button = go.AddComponent<Button>();
        // The button has no graphic to find when it is added, so its target must be resolved after
        // this line rather than once at creation.
        var image = go.AddComponent<Image>();

        ui.Pointer.Press(UiFixture.Screen(0f, 0f));
        ui.Step();

        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.PressedColor, image.Tint);
    }

    [Fact]
    public void Button_NotInteractable_LooksDisabled_AndIgnoresClicks()
    {
        using var ui = new UiFixture();
        var (button, image, clicks) = MakeButton(ui);
        button.Interactable = false;

        ui.Tap(0f, 0f);

        Assert.Empty(clicks);
        Assert.Equal(button.DisabledColor, image.Tint);
        // The same tap is repeated after switching back on, which shows that the flag alone kept
        // the first one from clicking.
        button.Interactable = true;
        ui.Tap(0f, 0f);
        Assert.Single(clicks);
    }

    [Fact]
    public void CanvasGroupNotInteractable_DisablesTheButtonsBelowIt_UntilSwitchedBack()
    {
        using var ui = new UiFixture();
        var (button, image, clicks) = MakeButton(ui);
        var group = button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();

        group.Interactable = false;
        ui.Tap(0f, 0f);
        var disabledLook = image.Tint;
        group.Interactable = true;
        // Moves off the button before reading the tint; left over it, the button could show its
        // highlighted colour instead of the normal one.
        ui.Pointer.MoveTo(UiFixture.Screen(0f, 500f));
        ui.Step();

        Assert.Empty(clicks);
        Assert.Equal(button.DisabledColor, disabledLook);
        Assert.Equal(button.NormalColor, image.Tint);
    }

    [Fact]
    public void Toggle_FlipsOnClick_ShowingItsCheckmark()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var box = UiFixture.Add<Image>(canvas, "toggle", Vector2.Zero, new Vector2(100f, 100f));
        var check = UiFixture.Add<Image>(box, "check", Vector2.Zero, new Vector2(60f, 60f));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        ui.Tap(0f, 0f);
        bool checkShown = check.Enabled;
        ui.Tap(0f, 0f);
        // Turns the toggle on and shows the checkmark without raising the event, which is why only
        // the two taps appear in the seen list.
        toggle.SetIsOnWithoutNotify(true);

        Assert.True(checkShown);
        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.IsOn && check.Enabled);
    }

    /// <summary>
    /// Builds a 400 wide bar spanning x -200 to 200 with values from 0 to 10, so 40 pixels are
    /// worth one unit.
    /// </summary>
    private static (Slider Slider, RectTransform Fill) MakeSlider(UiFixture ui, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var canvas = ui.RootCanvas("Canvas");
        var bar = UiFixture.Add<Image>(canvas, "bar", Vector2.Zero, new Vector2(400f, 40f));
        var area = UiFixture.Element(bar, "FillArea", Vector2.Zero, Vector2.Zero).RectTransform!;
        area.Stretch();
        var fill = UiFixture.Add<Image>(area.GameObject, "Fill", Vector2.Zero, Vector2.Zero).RectTransform;
        // With no size of its own, the fill takes its whole width from its anchors inside the
        // stretched area, so the anchor maximum equals the filled share of the bar.
        fill.SizeDelta = Vector2.Zero;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        return (slider, fill);
    }

    [Fact]
    public void Slider_PressAndDrag_SetTheValueFromThePointer_AndTheFillFollows()
    {
        using var ui = new UiFixture();
        var (slider, fill) = MakeSlider(ui);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // x 100 is 300 pixels from the left end: 300 / 400 * 10 = 7.5.
        ui.Pointer.Press(UiFixture.Screen(100f, 0f));
        ui.Step();
        var afterPress = slider.Value;
        // Under the usual drag threshold: a slider follows at once.
        ui.Pointer.MoveTo(UiFixture.Screen(104f, 0f));
        ui.Step();
        // Well past the right end at 200, so the value must stop at 10 and the fill at the full
        // 400.
        ui.Pointer.MoveTo(UiFixture.Screen(900f, 0f));
        ui.Step();
        ui.Pointer.Release();
        ui.Step();

        Assert.Equal(7.5f, afterPress, 3);
        // The second notification comes from the 4 pixel move: 304 / 400 * 10 = 7.6. Reading it by
        // index also shows that the press raised exactly one.
        Assert.Equal(7.6f, values[1], 3);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        Assert.Equal(400f, fill.Size.X, 3);
    }

    [Theory]
    [InlineData(SliderDirection.RightToLeft, false, 2.5f)]
    [InlineData(SliderDirection.LeftToRight, true, 8f)]
    public void Slider_ValueFromPosition_ByDirectionAndRounding(SliderDirection direction, bool whole, float expected)
    {
        using var ui = new UiFixture();
        var (slider, _) = MakeSlider(ui, direction);
        slider.WholeNumbers = whole;

        ui.Tap(100f, 0f);

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void Slider_SetInCode_ClampsAndMovesTheFill()
    {
        using var ui = new UiFixture();
        var (slider, fill) = MakeSlider(ui);

        slider.Value = 25f;
        float clamped = slider.Value;
        // Goes through the 0 to 1 scale instead of the value range: 0.3 of the 400 wide bar is a
        // fill of 120.
        slider.NormalizedValue = 0.3f;

        Assert.Equal(10f, clamped);
        Assert.Equal(0.3f, fill.AnchorMax.X, 4);
        Assert.Equal(120f, fill.Size.X, 2);
    }
}
