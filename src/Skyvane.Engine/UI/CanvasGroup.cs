using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below, and it can make the subtree
/// non-interactable (buttons look and act disabled) or transparent to the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False disables every selectable below (they take their disabled look).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            Selectable.RefreshAllUnder(GameObject);
        }
    }

    /// <summary>False lets the pointer pass through the subtree's graphics (alpha never does).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected override void OnEnable() => Selectable.RefreshAllUnder(GameObject);

    protected override void OnDisable() => Selectable.RefreshAllUnder(GameObject);

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var g = (CanvasGroup)source;
        _alpha = g._alpha;
        _interactable = g._interactable;
        BlocksRaycasts = g.BlocksRaycasts;
    }
}
