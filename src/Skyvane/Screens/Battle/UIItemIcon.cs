using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The virus HUD's column of gained items: each icon glides towards its slot, (0, 550) plus its index times the
/// grid step, so the ones below close up when one goes.
/// </summary>
public sealed class UIItemIcon : Component
{
    public static readonly Vector2 FirstSlot = new(0f, 550f);

    public Vector2 GridSize = new(0f, -170f);
    public float ApproachSpeed = 4f;

    private RectTransform? _rectTran;

    protected override void Awake() => _rectTran = GameObject.RectTransform;

    public Vector2 GetAnchoredPos(int index) => FirstSlot + index * GridSize;

    /// <summary>Makes the icon the column's last child and puts it straight into its slot.</summary>
    public void AppendChild(RectTransform child)
    {
        var parent = _rectTran ?? GameObject.RectTransform;
        if (parent == null) return;
        child.SetParent(parent, false);
        child.SetAsLastSibling();
        int index = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var other = parent.GetChild(i);
            if (other == child) break;
            if (IsInColumn(other)) index++;
        }
        child.AnchoredPosition = GetAnchoredPos(index);
    }

    // An icon being destroyed, or hidden, keeps no slot.
    private static bool IsInColumn(Transform child) => !child.GameObject.IsDestroyed && child.GameObject.ActiveSelf;

    protected override void Update()
    {
        var parent = _rectTran;
        if (parent == null) return;
        float t = Math.Min(1f, GameLoop.Current.Time.DeltaTime * ApproachSpeed);
        int slot = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) is not RectTransform child || !IsInColumn(child)) continue;
            child.AnchoredPosition = Vector2.Lerp(child.AnchoredPosition, GetAnchoredPos(slot), t);
            slot++;
        }
    }
}
