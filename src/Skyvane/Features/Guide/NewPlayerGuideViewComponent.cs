using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The tutorial's parts per step (touch area, panel, finger), its mask and its three texts.</summary>
public sealed class NewPlayerGuideViewComponent : Component
{
    public readonly List<GuideDownHandler> GuideDownCustomEventHandler = new();
    public readonly List<GameObject> GuideGameObjects = new();
    public readonly List<Transform> FingerIconTransforms = new();
    /// <summary>Per step, the hole's place in the panel (the outline and finger hang on it) and the tip's box.</summary>
    public readonly List<RectTransform> HoleTransforms = new();
    public readonly List<RectTransform> TipTransforms = new();
    public GuideMask? GuideMaskComponent;
    public Text? txt_tip1;
    public Text? txt_tip2;
    public Text? txt_tip3;
}
