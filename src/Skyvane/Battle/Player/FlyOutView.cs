using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// Shows the plane in depth while it flies out: the battle is drawn flat, so the part of the plane under this
/// object is placed and scaled as an eye <see cref="EyeDistance"/> units in front of the battle layer would see it,
/// and hidden once it has passed that eye. In battle the plane stays at depth 0, where this changes nothing.
/// </summary>
public sealed class FlyOutView : Component
{
    /// <summary>How far in front of the battle layer the eye sits, in layer units.</summary>
    public const float EyeDistance = 20f;

    /// <summary>Nearer than this to the eye the plane is not drawn.</summary>
    public const float NearPlane = 0.5f;

    public Player? player;

    private GameObject? _content;

    public float Scale { get; private set; } = 1f;

    protected override void Awake()
    {
        _content = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
    }

    protected override void LateUpdate()
    {
        var root = Transform.Parent;
        if (root == null || player == null) return;
        if (player.RenderLayer != Player.RenderLayerFlyOut)
        {
            Apply(Vector3.Zero, 1f, visible: true);
            return;
        }
        // Depth is the plane's own local z in its layer; negative is towards the viewer.
        var local = root.LocalPosition;
        float distance = EyeDistance + local.Z;
        if (distance < NearPlane)
        {
            Apply(Vector3.Zero, 1f, visible: false);
            return;
        }
        float scale = EyeDistance / distance;
        var layer = root.Parent;
        var seen = new Vector3(local.X * scale, local.Y * scale, local.Z);
        var world = layer != null ? layer.TransformPoint(seen) : seen;
        Transform.Position = world;
        Transform.LocalScale = new Vector3(scale);
        Scale = scale;
        SetVisible(true);
    }

    private void Apply(Vector3 localOffset, float scale, bool visible)
    {
        Transform.LocalPosition = localOffset;
        Transform.LocalScale = new Vector3(scale);
        Scale = scale;
        SetVisible(visible);
    }

    private void SetVisible(bool visible)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!visible && child.ActiveSelf) child.SetActive(false);
            else if (visible && !child.ActiveSelf && child == _content) child.SetActive(true);
        }
    }
}
