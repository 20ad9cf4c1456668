using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The flying crate's parts: the button on it and the crate that moves.</summary>
public sealed class AirdropObjComponent : Component
{
    public Button? btnOpen;
    public RectTransform? airdrop;
}
