/*
 * Drives an InputField with simulated taps and key presses and checks its text, its label, its
 * focus and its end-of-edit event. MakeField builds a box with a label inside it, and the tests
 * then tap the box to focus it, queue characters on the loop's keyboard and step a frame so that
 * the field handles them. Typing has to follow the tap, since an unfocused field ignores it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Input;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class InputFieldTests
{
    private static (InputField Field, Text Label, List<string> Ends) MakeField(UiFixture ui, InputContentType type, string start = "0")
    {
        var canvas = ui.RootCanvas("Canvas");
        var box = UiFixture.Add<Image>(canvas, "input", Vector2.Zero, new Vector2(300f, 80f));
        var label = UiFixture.Add<Text>(box, "txt", Vector2.Zero, new Vector2(280f, 60f));
        // The label lies over the box, so it must not catch the tap meant for the field.
        label.RaycastTarget = false;
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.ContentType = type;
        field.Text = start;
        var ends = new List<string>();
        // Listening starts after the initial text is set, so the list holds events from the test's
        // own actions.
        field.OnEndEdit.AddListener(ends.Add);
        return (field, label, ends);
    }

    /// <summary>
    /// A minus is kept only as the first character, so "-3a.5" becomes "-35" and "4-4" becomes
    /// "44". A decimal keeps its first point and drops the second. Enter ends the edit and reports
    /// the filtered text once.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "12", "12")]
    [InlineData(InputContentType.IntegerNumber, "-3a.5", "-35")]
    [InlineData(InputContentType.IntegerNumber, "4-4", "44")]
    [InlineData(InputContentType.DecimalNumber, "1.2.5", "1.25")]
    [InlineData(InputContentType.Standard, "Lv 7!", "Lv 7!")]
    public void TypedCharacters_AreKeptOnlyWhenTheFieldAcceptsThem(InputContentType type, string typed, string expected)
    {
        using var ui = new UiFixture();
        var (field, _, ends) = MakeField(ui, type, "");
        ui.Tap(0f, 0f);
        Assert.True(field.IsFocused);

        ui.Loop.Keyboard.Type(typed);
        ui.Step();
        ui.Loop.Keyboard.Post(TextInput.Enter);
        ui.Step();

        Assert.False(field.IsFocused);
        Assert.Equal(expected, field.Text);
        Assert.Equal(new[] { expected }, ends);
    }

    [Fact]
    public void Backspace_RemovesTheLastCharacter_AndTheCaretShowsWhileEditing()
    {
        using var ui = new UiFixture();
        var (field, label, _) = MakeField(ui, InputContentType.IntegerNumber, "30");
        ui.Step();
        Assert.Equal("30", label.Content);

        ui.Tap(0f, 0f);
        // Two backspaces empty "30", the third finds nothing to remove and must do no harm, and
        // then the 5 is added.
        ui.Loop.Keyboard.Type("\b\b\b5");
        ui.Step();

        Assert.Equal("5", field.Text);
        // While the field is focused the label may show a caret after the text, so only its start
        // is compared.
        Assert.StartsWith("5", label.Content);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void TypingWhileNotFocused_ChangesNothing_AndATapElsewhereEndsTheEdit()
    {
        using var ui = new UiFixture();
        var (field, label, ends) = MakeField(ui, InputContentType.IntegerNumber, "7");
        ui.Loop.Keyboard.Type("99");
        ui.Step();
        Assert.Equal("7", field.Text);

        ui.Tap(0f, 0f);
        // This tap lands far above the 80-high box. It ends the edit and raises the event once
        // although the text is unchanged, and the label then shows the bare text without a caret.
        ui.Tap(0f, 400f);

        Assert.False(field.IsFocused);
        Assert.Equal("7", label.Content);
        Assert.Single(ends);
    }
}
