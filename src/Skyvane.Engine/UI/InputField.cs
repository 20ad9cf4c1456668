using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// A one-line text field. A tap focuses it; while focused it takes the frame's typed characters from
/// <see cref="GameLoop.Keyboard"/> (Backspace removes the last, Enter or Escape ends the edit, a tap elsewhere ends
/// it too) and shows a blinking caret. Its text shows in <see cref="TextComponent"/>; while empty and unfocused the
/// <see cref="Placeholder"/> shows instead. One field is focused at a time.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private const float CaretPeriod = 1.06f;

    [ThreadStatic] private static InputField? _focused;

    private string _text = string.Empty;
    private float _caretTime;
    private string _shown = string.Empty;
    private bool _shownCaret;
    private bool _focusedThisFrame;

    /// <summary>The text drawn in the field (its content, or the placeholder).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>A graphic shown while the field is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Runs with the text after every typed change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => ReferenceEquals(_focused, this);

    /// <summary>The field's text; setting it (from code) does not run <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Filter(value ?? string.Empty);
            Refresh();
        }
    }

    public void ActivateInputField()
    {
        if (!IsInteractable() || !IsActiveAndEnabled) return;
        if (_focused != null && !ReferenceEquals(_focused, this)) _focused.DeactivateInputField();
        _focused = this;
        _caretTime = 0f;
        _focusedThisFrame = true;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        _focused = null;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        ActivateInputField();
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var loop = GameLoop.Current;
        // A press that lands elsewhere ends the edit; the press that focused the field does not.
        if (loop.Input.Down && !_focusedThisFrame && !IsUnderPointer(loop))
        {
            DeactivateInputField();
            return;
        }
        _focusedThisFrame = false;
        var keys = loop.Keyboard;
        bool changed = false;
        for (int i = 0; i < keys.Count; i++)
        {
            char c = keys[i];
            if (c == TextInput.Enter || c == '\n' || c == TextInput.Escape)
            {
                if (changed) OnValueChanged.Invoke(_text);
                DeactivateInputField();
                return;
            }
            if (c == TextInput.Backspace)
            {
                if (_text.Length == 0) continue;
                _text = _text[..^1];
                changed = true;
                continue;
            }
            if (char.IsControl(c) || !Accepts(_text, c)) continue;
            _text += c;
            changed = true;
        }
        _caretTime += loop.Time.UnscaledDeltaTime;
        if (_caretTime >= CaretPeriod) _caretTime -= CaretPeriod;
        Refresh();
        if (changed) OnValueChanged.Invoke(_text);
    }

    private bool IsUnderPointer(GameLoop loop)
    {
        for (var t = loop.Events.RaycastUI(loop.Input.Position)?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, GameObject)) return true;
        return false;
    }

    private bool Accepts(string current, char c)
    {
        if (CharacterLimit > 0 && current.Length >= CharacterLimit) return false;
        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && current.Length == 0);
            case InputContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && current.Length == 0) || (c == '.' && !current.Contains('.'));
            default:
                return true;
        }
    }

    private string Filter(string value)
    {
        if (ContentType == InputContentType.Standard && (CharacterLimit <= 0 || value.Length <= CharacterLimit)) return value;
        string kept = string.Empty;
        foreach (char c in value)
            if (!char.IsControl(c) && Accepts(kept, c)) kept += c;
        return kept;
    }

    // Writes the shown text only when it changes, so a focused field builds a string only on a change or a blink.
    private void Refresh()
    {
        bool focused = IsFocused;
        bool caret = focused && _caretTime < CaretPeriod * 0.5f;
        if (Placeholder != null) Placeholder.Enabled = !focused && _text.Length == 0;
        if (TextComponent == null) return;
        if (ReferenceEquals(_shown, _text) && _shownCaret == caret && TextComponent.Content.Length > 0 == (_text.Length > 0 || caret)) return;
        _shown = _text;
        _shownCaret = caret;
        TextComponent.Content = caret ? _text + "|" : _text;
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var f = (InputField)source;
        _text = f._text;
        ContentType = f.ContentType;
        CharacterLimit = f.CharacterLimit;
        TextComponent = remap(f.TextComponent) as Text;
        Placeholder = remap(f.Placeholder) as Graphic;
    }
}
