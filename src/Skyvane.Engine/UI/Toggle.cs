/*
 * Keeps an on/off state and a checkmark graphic that is enabled to match it. Clicks, IsOn and
 * SetIsOnWithoutNotify all go through Set, which stores the state, refreshes the checkmark and
 * then raises OnValueChanged if asked. CopyStateFrom fills the fields directly.
 */
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>An on/off control: a click flips it; its checkmark graphic shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            RefreshCheckmark();
        }
    }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        // Setting the current value again stops here, so listeners hear only real changes.
        if (_isOn == value) return;
        _isOn = value;
        RefreshCheckmark();
        // Comes last, so a listener that reads IsOn sees the new state.
        if (notify) OnValueChanged.Invoke(value);
    }

    private void RefreshCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var t = (Toggle)source;
        _isOn = t._isOn;
        _checkmark = remap(t._checkmark) as Graphic;
    }
}
